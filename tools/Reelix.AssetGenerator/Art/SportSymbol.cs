using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A football: white ball with dark patches on the orange tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class SportSymbol(Rgba tile) : IDrawing
{
    private const float RADIUS = 54f;

    public string Path => "Sprites/Symbols/Sport.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        var center = SymbolTile.Center;
        SymbolTile.Draw(painter, color);

        var ball = new Circle(center, RADIUS);
        SymbolTile.EmblemShadow(painter, ball, color);
        painter.Fill(ball, new RadialGradient(center + new Vector2(-18, -22), RADIUS * 1.5f,
            new GradientStop(0f, Rgba.White), new GradientStop(0.55f, Rgba.FromHex("#F4F5F9")), new GradientStop(1f, Rgba.FromHex("#C9CEDA"))));

        var patch = Palette.Ink;
        painter.Fill(Polygon.Star(center, 5, RADIUS * 0.36f, RADIUS * 0.36f * 0.809f).Grow(2f), patch);
        for (var i = 0; i < 5; i++)
        {
            var angle = (-90f + (i * 72f)) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var seamStart = center + (direction * RADIUS * 0.4f);
            var seamEnd = center + (direction * RADIUS * 0.72f);
            painter.Fill(new Capsule(seamStart, seamEnd, 2.2f), patch);
            var outer = Polygon.Star(center + (direction * RADIUS * 1.02f), 5, RADIUS * 0.33f, RADIUS * 0.33f * 0.809f, (-90f + (i * 72f)) + 180f).Grow(2f);
            painter.Fill(outer.And(ball), patch);
        }

        var gloss = new Ellipse(center + new Vector2(-20, -26), new Vector2(20, 12)).Rotate(-35f, center + new Vector2(-20, -26));
        painter.Soft(gloss, Rgba.White.WithAlpha(0.55f), 3f);
        painter.Stroke(ball, SymbolTile.OUTLINE_WIDTH, ink);
    }
}
