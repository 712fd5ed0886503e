using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A conical flask with bubbling green liquid on the teal tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class ScienceSymbol(Rgba tile) : IDrawing
{
    public string Path => "Sprites/Symbols/Science.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center;

        var neck = RoundedBox.FromEdges(c.X - 13, c.Y - 52, c.X + 13, c.Y - 14, 2);
        var rim = RoundedBox.FromEdges(c.X - 20, c.Y - 60, c.X + 20, c.Y - 46, 6);
        var body = new Polygon(
            new Vector2(c.X - 9, c.Y - 22),
            new Vector2(c.X + 9, c.Y - 22),
            new Vector2(c.X + 44, c.Y + 42),
            new Vector2(c.X - 44, c.Y + 42)).Grow(9);
        var glass = neck.Or(rim, body);

        SymbolTile.EmblemShadow(painter, glass, color);
        painter.Fill(glass, LinearGradient.Vertical(c.Y - 60, c.Y + 51, Rgba.White, Rgba.FromHex("#DDF5F2")));

        var liquidTop = c.Y + 8;
        var inside = glass.Grow(-5);
        var liquid = inside.And(HalfPlane.Below(liquidTop));
        painter.Fill(liquid, LinearGradient.Vertical(liquidTop, c.Y + 51, Rgba.FromHex("#B6F36B"), Rgba.FromHex("#4CB944")));
        painter.Fill(inside.And(new Ellipse(new Vector2(c.X, liquidTop), new Vector2(60, 4))), Rgba.FromHex("#DDFBB0"));

        var bubble = Rgba.White.WithAlpha(0.85f);
        painter.Fill(new Circle(c + new Vector2(-14, 30), 6), bubble);
        painter.Fill(new Circle(c + new Vector2(10, 22), 4.5f), bubble);
        painter.Fill(new Circle(c + new Vector2(20, 36), 3), bubble);
        painter.Fill(new Circle(c + new Vector2(2, -8), 4), Rgba.FromHex("#B6F36B"));
        painter.Fill(new Circle(c + new Vector2(-4, -28), 3), Rgba.FromHex("#B6F36B"));

        painter.Fill(new Capsule(c + new Vector2(-24, 10), c + new Vector2(-8, -18), 3.5f).And(inside), Rgba.White.WithAlpha(0.9f));
        painter.Stroke(glass, SymbolTile.OUTLINE_WIDTH, ink);
        painter.Line(new Vector2(c.X - 13, c.Y - 46), new Vector2(c.X + 13, c.Y - 46), 3f, ink);
    }
}
