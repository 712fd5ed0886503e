namespace Corvane.Engine;

/// <summary>
/// One texture of glyphs, filled shelf by shelf: white pixels whose alpha is the glyph's coverage (white under
/// no coverage too, so filtering at a glyph's edge never darkens it). Its texture is made at its first upload,
/// with the glyphs of that frame already in it; changed pixels are uploaded once a frame.
/// </summary>
internal sealed class AtlasPage
{
    private int _x;
    private int _y;
    private int _shelfHeight;

    public AtlasPage(int size)
    {
        Size = size;
        Pixels = new byte[size * size * 4];
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
        }

        Dirty = true;
    }

    public int Size { get; }

    public byte[] Pixels { get; }

    /// <summary>The page's texture, once uploaded.</summary>
    public TextureId? Texture { get; private set; }

    /// <summary>Whether a glyph of the page was drawn in the current frame.</summary>
    public bool Used { get; set; }

    /// <summary>Whether pixels changed since the last upload.</summary>
    public bool Dirty { get; set; }

    public void Upload(ITextureUploader textures)
    {
        if (Texture is not { } texture)
        {
            Texture = textures.Create(Size, Size, Pixels);
        }
        else if (Dirty)
        {
            textures.Update(texture, Pixels);
        }

        Dirty = false;
    }

    public void Release(ITextureUploader textures)
    {
        if (Texture is { } texture)
        {
            textures.Release(texture);
        }

        Texture = null;
    }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> box; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (width > Size || height > Size)
        {
            (x, y) = (0, 0);
            return false;
        }

        if (_x + width > Size)
        {
            _x = 0;
            _y += _shelfHeight;
            _shelfHeight = 0;
        }

        if (_y + height > Size)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (_x, _y);
        _x += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
