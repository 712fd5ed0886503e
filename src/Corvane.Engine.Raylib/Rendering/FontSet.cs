using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// The bold and the regular font, rasterised large for every character the game shows. A missing regular weight
/// falls back to the bold one; with no font file at all, raylib's built-in font is used (one warning).
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised at this height and scaled down when drawn.</summary>
    public const int BaseSize = 96;

    public const string BoldFile = "Fonts/Quicksand-Bold.ttf";

    /// <summary>Regular weights in order of preference.</summary>
    public static IReadOnlyList<string> RegularFiles { get; } = ["Fonts/Quicksand-Medium.ttf", "Fonts/Quicksand-Regular.ttf"];

    private readonly List<Font> _loaded = [];

    public FontSet(string resourceRoot, EngineLog log)
        : this(Prepare(resourceRoot), log)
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
        if (bold is null && regular is null)
        {
            log.Warning($"No font file under {prepared.Folder}: texts are drawn in raylib's built-in font.");
        }

        Bold = bold ?? regular ?? GetFontDefault();
        Regular = regular ?? Bold;
        UsesBuiltInFont = bold is null && regular is null;
    }

    public Font Bold { get; }

    public Font Regular { get; }

    public bool UsesBuiltInFont { get; }

    /// <summary>Space added between glyphs: TTF advances already include it; the tiny built-in font needs some.</summary>
    public float Spacing(float fontSize) => UsesBuiltInFont ? fontSize / 10f : 0f;

    public void Dispose()
    {
        foreach (var font in _loaded)
        {
            UnloadFont(font);
        }

        _loaded.Clear();
    }

    /// <summary>Rasterises the fonts under <paramref name="resourceRoot"/> on the processor; callable from any thread.</summary>
    public static PreparedFonts Prepare(string resourceRoot)
    {
        ArgumentNullException.ThrowIfNull(resourceRoot);
        var unreadable = new List<string>();
        var codepoints = FontCodepoints.All.ToArray();
        var bold = Build(Path.Combine(resourceRoot, BoldFile), codepoints, unreadable);
        FontAtlas? regular = null;
        foreach (var file in RegularFiles)
        {
            regular ??= Build(Path.Combine(resourceRoot, file), codepoints, unreadable);
        }

        return new PreparedFonts(bold, regular, unreadable, Path.Combine(resourceRoot, "Fonts"));
    }

    private static FontAtlas? Build(string file, int[] codepoints, List<string> unreadable)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var atlas = FontAtlas.Build(file, BaseSize, codepoints);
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
        _loaded.Add(font);
        return font;
    }
}
