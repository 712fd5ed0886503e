using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>The game's colours, shared by every picture.</summary>
public static class Palette
{
    public static readonly Rgba Sport = Rgba.FromHex("#F39C12");
    public static readonly Rgba Science = Rgba.FromHex("#16A085");
    public static readonly Rgba History = Rgba.FromHex("#F1C40F");
    public static readonly Rgba Entertainment = Rgba.FromHex("#E84393");
    public static readonly Rgba Art = Rgba.FromHex("#8E44AD");
    public static readonly Rgba Geography = Rgba.FromHex("#2E86DE");
    public static readonly Rgba BonkoBody = Rgba.FromHex("#FFD23F");
    public static readonly Rgba BonkoShade = Rgba.FromHex("#FF9F1C");
    public static readonly Rgba LockedTile = Rgba.FromHex("#5D6D7E");
    public static readonly Rgba Padlock = Rgba.FromHex("#2C3E50");
    public static readonly Rgba Gold = Rgba.FromHex("#F7C948");
    public static readonly Rgba GoldOutline = Rgba.FromHex("#7A4B00");
    public static readonly Rgba Ink = Rgba.FromHex("#2D2D3A");
    public static readonly Rgba Correct = Rgba.FromHex("#2ECC71");
    public static readonly Rgba Wrong = Rgba.FromHex("#E74C3C");
    public static readonly Rgba Cream = Rgba.FromHex("#FFF6E5");
}
