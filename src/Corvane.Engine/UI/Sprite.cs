namespace Corvane.Engine;

/// <summary>A picture resource: its resource path, the file behind it and its pixel size.</summary>
public sealed record Sprite(string ResourcePath, string FilePath, int Width, int Height)
{
    public float AspectRatio => Height == 0 ? 1f : Width / (float)Height;
}
