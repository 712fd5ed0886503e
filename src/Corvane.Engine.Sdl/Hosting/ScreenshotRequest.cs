namespace Corvane.Engine.Sdl;

/// <summary>
/// A PNG of the canvas written to <paramref name="Path"/> after frame <paramref name="Frame"/> (counted from 1)
/// was drawn, or after the last frame when <paramref name="Frame"/> is null.
/// </summary>
public sealed record ScreenshotRequest(string Path, long? Frame = null);
