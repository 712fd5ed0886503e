using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A globe on a gold stand on the blue tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class GeographySymbol(Rgba tile) : IDrawing
{
    private const float RADIUS = 44f;

    public string Path => "Sprites/Symbols/Geography.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center + new Vector2(0, -8);

        var sphere = new Circle(c, RADIUS);
        var ring = new Arc(c, RADIUS + 11, 7, -70, 180).Rotate(-20, c);
        var stem = new Capsule(c + new Vector2(0, RADIUS + 11), c + new Vector2(0, RADIUS + 22), 5);
        var foot = RoundedBox.FromEdges(c.X - 30, c.Y + RADIUS + 18, c.X + 30, c.Y + RADIUS + 29, 5);
        var stand = ring.Or(stem, foot);

        SymbolTile.EmblemShadow(painter, sphere.Or(stand), color);
        painter.Fill(stand, LinearGradient.Vertical(c.Y - RADIUS, c.Y + RADIUS + 29, Rgba.FromHex("#FFE58A"), Palette.Gold.Darken(0.1f)));
        painter.Stroke(stand, 4f, ink);

        painter.Fill(sphere, new RadialGradient(c + new Vector2(-14, -16), RADIUS * 1.6f,
            new GradientStop(0f, Rgba.FromHex("#8BE3FF")), new GradientStop(1f, Rgba.FromHex("#1C8FD8"))));
        var land = new Union(
            new Ellipse(c + new Vector2(-24, -16), new Vector2(16, 13)),
            new Ellipse(c + new Vector2(-14, 4), new Vector2(9, 16)).Rotate(-20, c + new Vector2(-14, 4)),
            new Ellipse(c + new Vector2(-8, 26), new Vector2(7, 11)),
            new Ellipse(c + new Vector2(22, -22), new Vector2(18, 10)),
            new Ellipse(c + new Vector2(24, 6), new Vector2(12, 18)).Rotate(15, c + new Vector2(24, 6)),
            new Ellipse(c + new Vector2(40, -6), new Vector2(8, 8))).Grow(1).And(sphere);
        painter.Fill(land, LinearGradient.Vertical(c.Y - RADIUS, c.Y + RADIUS, Rgba.FromHex("#8EE35C"), Rgba.FromHex("#3E9E32")));
        painter.Stroke(land.And(sphere.Grow(-1)), 2.5f, Rgba.FromHex("#2F7A27"));

        var shade = sphere.Minus(new Circle(c + new Vector2(-8, -9), RADIUS));
        painter.Fill(shade, Rgba.FromHex("#0B3D6B").WithAlpha(0.25f));
        painter.Soft(new Ellipse(c + new Vector2(-18, -22), new Vector2(12, 7)).Rotate(-40, c + new Vector2(-18, -22)), Rgba.White.WithAlpha(0.7f), 2.5f);
        painter.Stroke(sphere, SymbolTile.OUTLINE_WIDTH, ink);
    }
}
