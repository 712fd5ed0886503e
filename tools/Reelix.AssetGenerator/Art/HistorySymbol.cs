using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A fluted marble column with scrolled capital on the yellow tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class HistorySymbol(Rgba tile) : IDrawing
{
    public string Path => "Sprites/Symbols/History.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center;

        var slab = RoundedBox.FromEdges(c.X - 48, c.Y - 58, c.X + 48, c.Y - 44, 5);
        var capital = RoundedBox.FromEdges(c.X - 40, c.Y - 46, c.X + 40, c.Y - 32, 4);
        var leftScroll = new Circle(c + new Vector2(-38, -36), 11);
        var rightScroll = new Circle(c + new Vector2(38, -36), 11);
        var shaft = RoundedBox.FromEdges(c.X - 28, c.Y - 34, c.X + 28, c.Y + 36, 2);
        var upperBase = RoundedBox.FromEdges(c.X - 38, c.Y + 32, c.X + 38, c.Y + 45, 4);
        var lowerBase = RoundedBox.FromEdges(c.X - 48, c.Y + 43, c.X + 48, c.Y + 57, 5);
        var column = slab.Or(capital, leftScroll, rightScroll, shaft, upperBase, lowerBase);

        SymbolTile.EmblemShadow(painter, column, color);
        var marble = new LinearGradient(new Vector2(c.X - 48, 0), new Vector2(c.X + 48, 0),
            new GradientStop(0f, Rgba.White), new GradientStop(0.6f, Rgba.FromHex("#F3F1EC")), new GradientStop(1f, Rgba.FromHex("#D9D3C7")));
        painter.Fill(column, marble);

        var flute = Rgba.FromHex("#CFC6B5");
        foreach (var x in new[] { -17f, -6f, 5f, 16f })
        {
            painter.Fill(new Capsule(new Vector2(c.X + x + 1, c.Y - 26), new Vector2(c.X + x + 1, c.Y + 28), 2.6f), flute);
        }

        foreach (var scroll in new[] { c + new Vector2(-38, -36), c + new Vector2(38, -36) })
        {
            painter.Stroke(new Circle(scroll, 5.5f), 3f, ink);
            painter.Fill(new Circle(scroll, 1.8f), ink);
        }

        painter.Stroke(column, SymbolTile.OUTLINE_WIDTH, ink);
        painter.Line(new Vector2(c.X - 36, c.Y - 44), new Vector2(c.X + 36, c.Y - 44), 3f, ink);
        painter.Line(new Vector2(c.X - 28, c.Y - 32), new Vector2(c.X + 28, c.Y - 32), 3f, ink);
        painter.Line(new Vector2(c.X - 28, c.Y + 33), new Vector2(c.X + 28, c.Y + 33), 3f, ink);
        painter.Line(new Vector2(c.X - 38, c.Y + 44), new Vector2(c.X + 38, c.Y + 44), 3f, ink);
    }
}
