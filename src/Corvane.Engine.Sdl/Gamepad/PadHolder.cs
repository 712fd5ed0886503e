namespace Corvane.Engine.Sdl;

/// <summary>What holds a pad button: a pad's own button, or its left stick pushed that way.</summary>
internal readonly record struct PadHolder(uint Pad, bool Stick);
