using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// All pictures on the menu's background colours, at full size and the symbols again at half size
/// (96 px, their size on the reels), to judge them side by side.
/// </summary>
public static class PreviewSheet
{
    private const int WIDTH = 1600;
    private const int GAP = 16;

    public static Canvas Build(IReadOnlyList<Canvas> pictures)
    {
        var placements = new List<(Canvas Picture, int X, int Y)>();
        int x = GAP, y = GAP, rowHeight = 0;
        void Place(Canvas picture)
        {
            if (x + picture.Width + GAP > WIDTH)
            {
                x = GAP;
                y += rowHeight + GAP;
                rowHeight = 0;
            }

            placements.Add((picture, x, y));
            x += picture.Width + GAP;
            rowHeight = Math.Max(rowHeight, picture.Height);
        }

        foreach (var picture in pictures)
        {
            Place(picture);
        }

        x = WIDTH;
        foreach (var picture in pictures.Where(picture => picture.Width == SymbolTile.SIZE))
        {
            Place(picture.Downsample(2));
        }

        var sheet = new Canvas(WIDTH, y + rowHeight + GAP);
        new Painter(sheet).Fill(
            new HalfPlane(Vector2.Zero, -Vector2.UnitY),
            LinearGradient.Vertical(0, sheet.Height, Rgba.FromHex("#2A0E5C"), Rgba.FromHex("#6A1B9A")));
        foreach (var (picture, left, top) in placements)
        {
            sheet.DrawCanvas(picture, left, top);
        }

        return sheet;
    }
}
