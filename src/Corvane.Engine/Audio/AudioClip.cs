namespace Corvane.Engine;

/// <summary>A sound resource: its resource path, the file behind it and its length.</summary>
public sealed record AudioClip(string ResourcePath, string FilePath, TimeSpan Length);
