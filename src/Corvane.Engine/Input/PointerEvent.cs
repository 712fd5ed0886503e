using System.Numerics;

namespace Corvane.Engine;

/// <summary>A press (<see cref="Down"/> true) or a release of the pointer button, where it happened, in canvas units.</summary>
public readonly record struct PointerEvent(bool Down, Vector2 Position);
