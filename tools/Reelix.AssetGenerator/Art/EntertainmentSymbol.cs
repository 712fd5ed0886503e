using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>An open clapperboard with a gold star on the pink tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class EntertainmentSymbol(Rgba tile) : IDrawing
{
    private static readonly Rgba Board = Rgba.FromHex("#34344A");

    public string Path => "Sprites/Symbols/Entertainment.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center + new Vector2(0, 6);

        var board = RoundedBox.FromEdges(c.X - 52, c.Y - 22, c.X + 52, c.Y + 46, 10);
        var bar = RoundedBox.FromEdges(c.X - 52, c.Y - 24, c.X + 52, c.Y - 6, 4);
        var hinge = new Vector2(c.X - 50, c.Y - 26);
        var clapper = RoundedBox.FromEdges(c.X - 52, c.Y - 44, c.X + 52, c.Y - 26, 4).Rotate(-16f, hinge);
        var whole = board.Or(bar, clapper);

        SymbolTile.EmblemShadow(painter, whole, color);
        painter.Fill(board, LinearGradient.Vertical(c.Y - 22, c.Y + 46, Board.Lighten(0.12f), Board));
        DrawStriped(painter, bar, c, 0f, hinge);
        DrawStriped(painter, clapper, c, -16f, hinge);

        var star = Polygon.Star(c + new Vector2(0, 21), 5, 19, 8.5f).Grow(2);
        painter.Fill(star, LinearGradient.Vertical(c.Y + 2, c.Y + 40, Rgba.FromHex("#FFE58A"), Palette.Gold.Darken(0.08f)));
        painter.Stroke(star, 2.5f, Palette.GoldOutline);

        painter.Fill(new Circle(hinge + new Vector2(6, 6), 5), Rgba.FromHex("#BFC5D2"));
        painter.Stroke(whole, SymbolTile.OUTLINE_WIDTH, ink);
        painter.Stroke(bar, 3f, ink);
        painter.Stroke(clapper, 3f, ink);
    }

    private static void DrawStriped(Painter painter, IShape band, Vector2 c, float rotation, Vector2 hinge)
    {
        painter.Fill(band, Board);
        for (var i = 0; i < 5; i++)
        {
            var left = c.X - 48 + (i * 24);
            var stripe = new Polygon(
                new Vector2(left, c.Y + 10),
                new Vector2(left + 12, c.Y + 10),
                new Vector2(left + 28, c.Y - 60),
                new Vector2(left + 16, c.Y - 60)).Rotate(rotation, hinge);
            painter.Fill(stripe.And(band), Rgba.White);
        }
    }
}
