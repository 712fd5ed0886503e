using Corvane.Scripts.Domain;

namespace Reelix.AssetGenerator.Art;

/// <summary>Every picture the generator writes, in the order they appear on the preview sheet.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<IDrawing> For(CategoryColours categories) =>
    [
        new BonkoSymbol(),
        new SportSymbol(categories.Of(SlotCategoryType.Sport)),
        new ScienceSymbol(categories.Of(SlotCategoryType.Science)),
        new HistorySymbol(categories.Of(SlotCategoryType.History)),
        new EntertainmentSymbol(categories.Of(SlotCategoryType.Entertainment)),
        new ArtSymbol(categories.Of(SlotCategoryType.Art)),
        new GeographySymbol(categories.Of(SlotCategoryType.Geography)),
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
        new MotionGlyph(),
        new TextSizeGlyph(),
        new ArrowGlyph(),
        new StarGlyph(),
        new CoinDrawing(),
        new PadlockGlyph(),
    ];
}
