using System.Numerics;
using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// The application's icon: the Bonko reel tile, the picture a player already knows from the reels, painted at the
/// pixel size a desktop asks for rather than scaled down from one large picture.
/// </summary>
public sealed class AppIcon(int size) : IDrawing
{
    private static readonly BonkoSymbol Tile = new();

    /// <summary>Where desktops following the icon theme layout look for it.</summary>
    public string Path => $"hicolor/{size}x{size}/apps/reelix.png";

    public int Size => size;

    public void Draw(Painter painter) => Tile.Draw(painter.Within(Vector2.Zero, size / (float)SymbolTile.SIZE));
}
