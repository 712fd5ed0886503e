/*
 * Keeps texture pixels in a dictionary keyed by id, so a rasterizer can look up what a mesh batch
 * refers to. Create hands out an id, Update overwrites that texture's pixels and Release drops the
 * entry. Wrong sizes, unknown ids and releasing white fail the test through xUnit at the offending
 * call.
 */
using Xunit;

namespace Corvane.Testing;

/// <summary>Textures kept in memory the way a backend would hold them, with the one-pixel white texture as id 0.</summary>
public sealed class MemoryTextures : ITextureUploader
{
    private readonly Dictionary<int, Texture> _textures = new() { [TextureId.White.Value] = new Texture(1, 1, [255, 255, 255, 255]) };
    /// <summary>
    /// Starts past white's 0 and only grows, so a released id is not handed out again and stale
    /// uses are caught.
    /// </summary>
    private int _next = 1;

    public int Created { get; private set; }

    public int Updated { get; private set; }

    public int Released { get; private set; }

    /// <summary>The textures made and not released, white included.</summary>
    public int Live => _textures.Count;

    public IEnumerable<Texture> All => _textures.Values;

    public TextureId Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Assert.True(width > 0 && height > 0, $"A texture of {width} × {height} was asked for.");
        Assert.Equal(width * height * 4, rgba.Length);
        Created++;
        var id = _next++;
        _textures[id] = new Texture(width, height, rgba.ToArray());
        return new TextureId(id);
    }

    public void Update(TextureId texture, ReadOnlySpan<byte> rgba)
    {
        var held = this[texture];
        Assert.Equal(held.Pixels.Length, rgba.Length);
        // Writes into the held array, so a Texture fetched earlier shows the new pixels too; the
        // size stays as created.
        rgba.CopyTo(held.Pixels);
        Updated++;
    }

    public void Release(TextureId texture)
    {
        Assert.NotEqual(TextureId.White, texture);
        Assert.True(_textures.Remove(texture.Value), $"Texture {texture.Value} was released twice or never made.");
        Released++;
    }

    public Texture this[TextureId texture] =>
        _textures.TryGetValue(texture.Value, out var held) ? held : throw new Xunit.Sdk.XunitException($"Texture {texture.Value} is drawn but was never made or was released.");

    public sealed record Texture(int Width, int Height, byte[] Pixels)
    {
        public (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // Rows run top to bottom as stored, four bytes per pixel: in a texture 4 wide, (1, 2)
            // starts at byte 36.
            var i = ((y * Width) + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }
}
