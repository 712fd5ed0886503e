using Corvane.Engine;
using Reelix.AssetGenerator.Raster;
using Brand = Corvane.Scripts.EngineDelivery.Scenes.Palette;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// The colours of the pictures: the game's brand colours, taken from its palette, and those only the art uses.
/// The category colours come from the question settings (<see cref="CategoryColours"/>).
/// </summary>
public static class Palette
{
    public static readonly Rgba BonkoBody = Rgba.FromHex("#FFD23F");
    public static readonly Rgba BonkoShade = Rgba.FromHex("#FF9F1C");
    public static readonly Rgba Padlock = Rgba.FromHex("#2C3E50");
    public static readonly Rgba LockedTile = From(Brand.Neutral);
    public static readonly Rgba Gold = From(Brand.Gold);
    public static readonly Rgba GoldOutline = From(Brand.GoldDark);
    public static readonly Rgba Ink = From(Brand.TextOnLight);

    public static Rgba From(Color color) => new(color.R, color.G, color.B, color.A);
}
