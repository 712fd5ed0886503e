namespace Corvane.Engine;

/// <summary>A texture a backend holds for the mesh builder; <see cref="White"/> is a one-pixel white texture every backend has.</summary>
public readonly record struct TextureId(int Value)
{
    public static TextureId White => new(0);
}
