namespace Corvane.Engine;

/// <summary>
/// Glyphs rasterised at the pixel height they are shown at, on first use, into atlas pages uploaded through the
/// backend. When the scale shown changes (a resize, fullscreen) every glyph is rasterised again for the new size;
/// when sizes pile up (text growing in an animation) and some page went unused in the last frame, the pages are
/// emptied between two frames and refilled with what is still shown. A frame that needs more pages keeps them.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Empty pixels around each glyph, so filtering never reaches a neighbour.</summary>
    private const int Padding = 1;

    /// <summary>More pages than this are emptied at the start of the next frame, unless the last frame used them all.</summary>
    private const int MostPages = 4;

    private readonly ITextureUploader _textures;
    private readonly List<AtlasPage> _pages = [];
    private readonly Dictionary<GlyphKey, GlyphSlot> _glyphs = [];
    private byte[] _coverage = new byte[128 * 128];
    private float _scale = float.NaN;

    public GlyphAtlas(ITextureUploader textures) => _textures = textures;

    public int PageCount => _pages.Count;

    /// <summary>Starts a frame shown at <paramref name="scale"/> window pixels per canvas unit.</summary>
    public void BeginFrame(float scale)
    {
        if (scale != _scale || (_pages.Count > MostPages && _pages.Exists(static page => !page.Used)))
        {
            Clear();
            _scale = scale;
        }

        foreach (var page in _pages)
        {
            page.Used = false;
        }
    }

    /// <summary>Uploads what was rasterised since the last upload (new pages get their textures now).</summary>
    public void Upload()
    {
        foreach (var page in _pages)
        {
            page.Upload(_textures);
        }
    }

    /// <summary>The texture of page <paramref name="page"/>, once uploaded.</summary>
    public TextureId Texture(int page) =>
        _pages[page].Texture ?? throw new InvalidOperationException("Glyphs are drawn from a page that was not uploaded.");

    /// <summary>The glyph of a resolved character of <paramref name="face"/> at <paramref name="pixelHeight"/>, rasterised now if it is new.</summary>
    public GlyphSlot Get(TrueTypeFace face, bool bold, int codepoint, int pixelHeight)
    {
        var key = new GlyphKey(bold, pixelHeight, codepoint);
        if (!_glyphs.TryGetValue(key, out var slot))
        {
            slot = Rasterise(face, codepoint, pixelHeight);
            _glyphs[key] = slot;
        }

        if (slot.Page >= 0)
        {
            _pages[slot.Page].Used = true;
        }

        return slot;
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var page in _pages)
        {
            page.Release(_textures);
        }

        _pages.Clear();
        _glyphs.Clear();
    }

    private GlyphSlot Rasterise(TrueTypeFace face, int codepoint, int pixelHeight)
    {
        var (left, top, width, height) = face.GlyphBox(codepoint, pixelHeight);
        if (width == 0 || height == 0)
        {
            return new GlyphSlot(-1, 0f, 0f, 0f, 0f, left, top, 0, 0);
        }

        var (index, x, y) = Place(width + (2 * Padding), height + (2 * Padding));
        var page = _pages[index];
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
        return new GlyphSlot(index, x / size, y / size, (x + width) / size, (y + height) / size, left, top, width, height);
    }

    private (int Page, int X, int Y) Place(int width, int height)
    {
        if (_pages.Count > 0 && _pages[^1].TryPlace(width, height, out var x, out var y))
        {
            return (_pages.Count - 1, x, y);
        }

        var page = new AtlasPage(Math.Max(PageSize, Math.Max(width, height)));
        _pages.Add(page);
        page.TryPlace(width, height, out x, out y);
        return (_pages.Count - 1, x, y);
    }
}
