using Corvane.Engine;

namespace Corvane.Scripts.Domain;

/// <summary>
/// The fonts the game's texts are drawn in, for the window host: Quicksand Medium and Bold, glyphs up to the
/// largest titles, and every character the game can show: printable ASCII, the Latin-1 letters and signs (Spanish
/// accents, ñ, ¡ ¿ « »), Latin Extended-A (names such as Čáslavská or Dvořák), the typographic dashes, quotes,
/// bullet, ellipsis and euro sign, and superscript and subscript digits (H₂O).
/// </summary>
public static class ReelixFonts
{
    public const string RegularFile = "Fonts/Quicksand-Medium.ttf";

    public const string BoldFile = "Fonts/Quicksand-Bold.ttf";

    /// <summary>The glyph height of the game's largest titles, in canvas units.</summary>
    public const float LargestSize = 96f;

    public static IReadOnlyList<int> Characters { get; } =
    [
        .. Enumerable.Range(0x20, 0x7E - 0x20 + 1),
        .. Enumerable.Range(0xA0, 0xFF - 0xA0 + 1),
        .. Enumerable.Range(0x100, 0x17F - 0x100 + 1),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC,
        0x2070, .. Enumerable.Range(0x2074, 6), .. Enumerable.Range(0x2080, 10),
    ];

    /// <summary>The fonts under the resource root <paramref name="resourceRoot"/>.</summary>
    public static FontOptions Options(string resourceRoot)
    {
        ArgumentNullException.ThrowIfNull(resourceRoot);
        return new FontOptions
        {
            RegularFile = Path.Combine(resourceRoot, RegularFile),
            BoldFile = Path.Combine(resourceRoot, BoldFile),
            LargestSize = LargestSize,
            Characters = Characters,
        };
    }
}
