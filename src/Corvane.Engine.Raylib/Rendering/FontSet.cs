using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// The bold and the regular font, rasterised for every character the game shows at the size the window shows
/// them. A missing regular weight falls back to the bold one; with no font file at all, raylib's built-in font is
/// used (one warning).
/// </summary>
internal sealed class FontSet : IDisposable, ITextMetrics
{
    /// <summary>The glyph height, in canvas units, the atlases are rasterised for: the game's largest titles.</summary>
    public const float LargestShownSize = 96f;

    /// <summary>Bounds of the atlases' glyph height in pixels (smaller text is drawn from the atlases' mipmaps).</summary>
    public const int SmallestAtlasSize = 32;

    public const int LargestAtlasSize = 192;

    public const string BoldFile = "Fonts/Quicksand-Bold.ttf";

    /// <summary>Regular weights in order of preference.</summary>
    public static IReadOnlyList<string> RegularFiles { get; } = ["Fonts/Quicksand-Medium.ttf", "Fonts/Quicksand-Regular.ttf"];

    // The bold and the regular font uploaded (an array, not a list of raylib's struct: that would be compiled at start-up).
    private readonly Font[] _loaded = new Font[2];
    private int _loadedCount;

    public FontSet(string resourceRoot, EngineLog log)
        : this(Prepare(resourceRoot, AtlasSizeFor(1f)), log)
    {
    }

    /// <summary>Uploads fonts made by <see cref="Prepare"/>; needs the window.</summary>
    public FontSet(PreparedFonts prepared, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var file in prepared.Unreadable)
        {
            log.Warning($"Font {file} could not be loaded; another font is used.");
        }

        var bold = Upload(prepared.Bold, log);
        var regular = Upload(prepared.Regular, log);
        if ((bold?.Texture.Format ?? regular?.Texture.Format) == PixelFormat.UncompressedGrayAlpha)
        {
            log.Warning("The graphics driver cannot read a one-byte font atlas as alpha: font atlases take twice the memory.");
        }
        if (bold is null && regular is null)
        {
            log.Warning($"No font file under {prepared.Folder}: texts are drawn in raylib's built-in font.");
        }

        BaseSize = prepared.BaseSize;
        Bold = bold ?? regular ?? GetFontDefault();
        Regular = regular ?? Bold;
        UsesBuiltInFont = bold is null && regular is null;
    }

    /// <summary>The glyph height in pixels the atlases were rasterised at.</summary>
    public int BaseSize { get; }

    public Font Bold { get; }

    public Font Regular { get; }

    public bool UsesBuiltInFont { get; }

    /// <summary>Space added between glyphs: TTF advances already include it; the tiny built-in font needs some.</summary>
    public float Spacing(float fontSize) => UsesBuiltInFont ? fontSize / 10f : 0f;

    public void Dispose()
    {
        for (var i = 0; i < _loadedCount; i++)
        {
            UnloadFont(_loaded[i]);
        }

        _loadedCount = 0;
    }

    /// <summary>The atlas glyph height for a window showing <paramref name="pixelsPerUnit"/> pixels per canvas unit.</summary>
    public static int AtlasSizeFor(float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(LargestShownSize * pixelsPerUnit), SmallestAtlasSize, LargestAtlasSize);

    public float Measure(string text, float fontSize, bool bold) =>
        MeasureTextEx(bold ? Bold : Regular, text, fontSize, Spacing(fontSize)).X;

    /// <summary>
    /// Rasterises the fonts under <paramref name="resourceRoot"/> with glyphs <paramref name="baseSize"/> pixels
    /// high, on the processor; callable from any thread.
    /// </summary>
    public static PreparedFonts Prepare(string resourceRoot, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(resourceRoot);
        var codepoints = FontCodepoints.All.ToArray();

        // The two weights are rasterised side by side: each takes most of the time the window needs to open.
        var regularUnreadable = new List<string>();
        var regularWork = Task.Run(() =>
        {
            FontAtlas? regular = null;
            foreach (var file in RegularFiles)
            {
                regular ??= Build(Path.Combine(resourceRoot, file), baseSize, codepoints, regularUnreadable);
            }

            return regular;
        });
        var unreadable = new List<string>();
        var bold = Build(Path.Combine(resourceRoot, BoldFile), baseSize, codepoints, unreadable);
        var regular = regularWork.GetAwaiter().GetResult();
        unreadable.AddRange(regularUnreadable);
        return new PreparedFonts(bold, regular, unreadable, Path.Combine(resourceRoot, "Fonts"), baseSize);
    }

    private static FontAtlas? Build(string file, int baseSize, int[] codepoints, List<string> unreadable)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var atlas = FontAtlas.Build(file, baseSize, codepoints);
        if (atlas is null)
        {
            unreadable.Add(file);
        }

        return atlas;
    }

    private Font? Upload(FontAtlas? atlas, EngineLog log)
    {
        if (atlas is null)
        {
            return null;
        }

        var font = atlas.Upload();
        if (!IsTextureValid(font.Texture))
        {
            UnloadFont(font);
            log.Warning("The graphics driver refused a font atlas; another font is used.");
            return null;
        }

        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _loaded[_loadedCount++] = font;
        return font;
    }
}
