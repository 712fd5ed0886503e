namespace Corvane.Testing;

/// <summary>
/// The repository's Quicksand fonts (Assets/Resources/Fonts, under the licence beside them) with the Latin-1
/// characters, loaded once for the tests that draw text; no game is needed to read them.
/// </summary>
public static class TestFonts
{
    private static readonly Lazy<TextFonts> Shared = new(() => TextFonts.Load(Options(), new EngineLog(TextWriter.Null)));

    public static TextFonts Fonts => Shared.Value;

    public static FontOptions Options(string? regular = null, string? bold = null) => new()
    {
        RegularFile = regular ?? Path.Combine(ResourceLoader.DefaultRoot, "Fonts", "Quicksand-Medium.ttf"),
        BoldFile = bold ?? Path.Combine(ResourceLoader.DefaultRoot, "Fonts", "Quicksand-Bold.ttf"),
        LargestSize = 96f,
        Characters = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60)],
    };
}
