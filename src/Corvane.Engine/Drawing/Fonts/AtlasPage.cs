namespace Corvane.Engine;

/// <summary>
/// One texture of glyphs, filled shelf by shelf: white pixels whose alpha is the glyph's coverage (white under
/// no coverage too, so filtering at a glyph's edge never darkens it). Changed pixels are uploaded once a frame.
/// </summary>
internal sealed class AtlasPage
{
    private int _x;
    private int _y;
    private int _shelfHeight;

    public AtlasPage(int size, ITextureUploader textures)
    {
        Size = size;
        Pixels = new byte[size * size * 4];
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
        }

        Texture = textures.Create(size, size, Pixels);
    }

    public int Size { get; }

    public byte[] Pixels { get; }

    public TextureId Texture { get; }

    /// <summary>Whether pixels changed since the last upload.</summary>
    public bool Dirty { get; set; }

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
