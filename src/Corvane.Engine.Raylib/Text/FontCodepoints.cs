using System.Collections.Frozen;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Every character the game can show, and so every glyph the fonts are rasterised with: printable ASCII, the
/// Latin-1 letters and signs (Spanish accents, ñ, ¡ ¿ « »), Latin Extended-A (names such as Čáslavská or Dvořák),
/// the typographic dashes, quotes, bullet, ellipsis and euro sign, and superscript and subscript digits (H₂O).
/// </summary>
public static class FontCodepoints
{
    public static IReadOnlyList<int> Typographic { get; } =
        [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC];

    /// <summary>⁰ ⁴–⁹ and ₀–₉ (¹ ² ³ are Latin-1).</summary>
    public static IReadOnlyList<int> ScriptDigits { get; } =
        [0x2070, .. Enumerable.Range(0x2074, 6), .. Enumerable.Range(0x2080, 10)];

    public static IReadOnlyList<int> All { get; } =
    [
        .. Enumerable.Range(0x20, 0x7E - 0x20 + 1),
        .. Enumerable.Range(0xA0, 0xFF - 0xA0 + 1),
        .. Enumerable.Range(0x100, 0x17F - 0x100 + 1),
        .. Typographic,
        .. ScriptDigits,
    ];

    private static readonly FrozenSet<int> Covered = All.ToFrozenSet();

    public static bool Covers(int codepoint) => Covered.Contains(codepoint);

    /// <summary>The distinct characters of <paramref name="text"/> the fonts lack, in order of first use (line breaks are fine).</summary>
    public static IReadOnlyList<string> MissingFrom(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var missing = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r' || Covers(rune.Value))
            {
                continue;
            }

            var character = rune.ToString();
            if (!missing.Contains(character))
            {
                missing.Add(character);
            }
        }

        return missing;
    }
}
