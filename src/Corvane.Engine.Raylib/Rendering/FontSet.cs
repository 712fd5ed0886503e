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
    {
        var bold = TryLoad(Path.Combine(resourceRoot, BoldFile), log);
        Font? regular = null;
        foreach (var file in RegularFiles)
        {
            regular ??= TryLoad(Path.Combine(resourceRoot, file), log);
        }

        if (bold is null && regular is null)
        {
            log.Warning($"No font file under {Path.Combine(resourceRoot, "Fonts")}: texts are drawn in raylib's built-in font.");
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

    private Font? TryLoad(string file, EngineLog log)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var codepoints = FontCodepoints.All.ToArray();
        var font = LoadFontEx(file, BaseSize, codepoints, codepoints.Length);

        // On failure raylib hands back its built-in font; that one is not ours to unload.
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            log.Warning($"Font {file} could not be loaded; another font is used.");
            return null;
        }

        var atlas = LoadImageFromTexture(font.Texture);
        var texture = MipmappedTexture.From(ref atlas);
        UnloadImage(atlas);
        UnloadTexture(font.Texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        _loaded.Add(font);
        return font;
    }
}
