namespace Corvane.Engine;

/// <summary>
/// What a backend offers the mesh builder: textures made from RGBA8 pixels (straight alpha, rows top first) and
/// freed again. Called on the main thread only.
/// </summary>
public interface ITextureUploader
{
    /// <summary>Makes a texture of <paramref name="width"/> × <paramref name="height"/> from <paramref name="rgba"/> (4 bytes a pixel).</summary>
    TextureId Create(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces the pixels of a texture made by <see cref="Create"/> (same size).</summary>
    void Update(TextureId texture, ReadOnlySpan<byte> rgba);

    void Release(TextureId texture);
}
