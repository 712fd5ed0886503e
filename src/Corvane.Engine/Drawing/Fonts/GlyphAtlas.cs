namespace Corvane.Engine;

/// <summary>
/// Glyphs rasterised at the pixel height they are shown at, on first use, into atlas pages uploaded through the
/// backend. When the scale shown changes (a resize, fullscreen) every glyph is rasterised again for the new size;
/// when sizes pile up (text growing in an animation), the pages are emptied between two frames and refilled with
/// what is still shown.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Empty pixels around each glyph, so filtering never reaches a neighbour.</summary>
    private const int Padding = 1;

    /// <summary>More pages than this are emptied at the start of the next frame.</summary>
    private const int MostPages = 4;

    private readonly ITextureUploader _textures;
    private readonly List<AtlasPage> _pages = [];
    private readonly Dictionary<GlyphKey, GlyphSlot> _glyphs = [];
    private byte[] _coverage = new byte[128 * 128];
    private float _scale = float.NaN;

    public GlyphAtlas(ITextureUploader textures) => _textures = textures;

    public int PageCount => _pages.Count;

    public int GlyphCount => _glyphs.Count;

    /// <summary>Starts a frame shown at <paramref name="scale"/> window pixels per canvas unit.</summary>
    public void BeginFrame(float scale)
    {
        if (scale != _scale || _pages.Count > MostPages)
        {
            Clear();
            _scale = scale;
        }
    }

    /// <summary>Uploads what the frame rasterised.</summary>
    public void EndFrame()
    {
        foreach (var page in _pages)
        {
            if (page.Dirty)
            {
                _textures.Update(page.Texture, page.Pixels);
                page.Dirty = false;
            }
        }
    }

    /// <summary>The glyph of a resolved character of <paramref name="face"/> at <paramref name="pixelHeight"/>, rasterised now if it is new.</summary>
    public GlyphSlot Get(TrueTypeFace face, bool bold, int codepoint, int pixelHeight)
    {
        var key = new GlyphKey(bold, pixelHeight, codepoint);
        if (!_glyphs.TryGetValue(key, out var slot))
        {
            slot = Rasterise(face, codepoint, pixelHeight);
            _glyphs[key] = slot;
        }

        return slot;
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var page in _pages)
        {
            _textures.Release(page.Texture);
        }

        _pages.Clear();
        _glyphs.Clear();
    }

    private GlyphSlot Rasterise(TrueTypeFace face, int codepoint, int pixelHeight)
    {
        var (left, top, width, height) = face.GlyphBox(codepoint, pixelHeight);
        if (width == 0 || height == 0)
        {
            return new GlyphSlot(TextureId.White, 0f, 0f, 0f, 0f, left, top, 0, 0);
        }

        var (page, x, y) = Place(width + (2 * Padding), height + (2 * Padding));
        x += Padding;
        y += Padding;
        if (_coverage.Length < width * height)
        {
            _coverage = new byte[width * height];
        }

        _coverage.AsSpan(0, width * height).Clear();
        face.Rasterise(codepoint, pixelHeight, _coverage, width, height, width);
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
        {
            var target = (((y + row) * page.Size) + x) * 4;
            for (var column = 0; column < width; column++)
            {
                pixels[target + (4 * column) + 3] = _coverage[(row * width) + column];
            }
        }

        page.Dirty = true;
        float size = page.Size;
        return new GlyphSlot(page.Texture, x / size, y / size, (x + width) / size, (y + height) / size, left, top, width, height);
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        if (_pages.Count > 0 && _pages[^1].TryPlace(width, height, out var x, out var y))
        {
            return (_pages[^1], x, y);
        }

        var page = new AtlasPage(Math.Max(PageSize, Math.Max(width, height)), _textures);
        _pages.Add(page);
        page.TryPlace(width, height, out x, out y);
        return (page, x, y);
    }
}
