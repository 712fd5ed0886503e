namespace Reelix.AssetGenerator.Art;

/// <summary>Every picture the generator writes, in the order they appear on the preview sheet.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<IDrawing> All { get; } =
    [
        new BonkoSymbol(),
        new SportSymbol(),
        new ScienceSymbol(),
        new HistorySymbol(),
        new EntertainmentSymbol(),
        new ArtSymbol(),
        new GeographySymbol(),
        new LockedSymbol(),
        new MascotDrawing(),
        new GlowDrawing(),
        new HomeGlyph(),
        new HelpGlyph(),
        new CloseGlyph(),
        new CheckGlyph(),
        new CrossGlyph(),
        new GearGlyph(),
        new SoundOnGlyph(),
        new SoundOffGlyph(),
        new FullscreenGlyph(),
        new ArrowGlyph(),
        new StarGlyph(),
        new CoinDrawing(),
        new PadlockGlyph(),
    ];
}
