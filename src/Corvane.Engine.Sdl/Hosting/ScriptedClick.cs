namespace Corvane.Engine.Sdl;

/// <summary>A click the host plays at the start of frame <paramref name="Frame"/> (counted from 1), at a canvas point.</summary>
public sealed record ScriptedClick(long Frame, float X, float Y);
