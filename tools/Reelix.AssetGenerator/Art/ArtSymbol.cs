using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A painter's palette with paint blobs and a brush on the purple tile.</summary>
/// <param name="tile">The category colour from the question settings.</param>
public sealed class ArtSymbol(Rgba tile) : IDrawing
{
    public string Path => "Sprites/Symbols/Art.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = tile;
        var ink = SymbolTile.InkFor(color);
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center + new Vector2(-4, 6);

        var board = new Ellipse(c, new Vector2(58, 46))
            .Minus(new Circle(c + new Vector2(46, 34), 18))
            .Minus(new Circle(c + new Vector2(24, 22), 9))
            .Rotate(-12f, c);
        SymbolTile.EmblemShadow(painter, board, color);
        painter.Fill(board, LinearGradient.Vertical(c.Y - 46, c.Y + 46, Rgba.FromHex("#FFEBC9"), Rgba.FromHex("#E8BF86")));
        painter.Stroke(board, SymbolTile.OUTLINE_WIDTH, ink);

        var blobs = new (Vector2 Offset, string Hex)[]
        {
            (new Vector2(-38, 0), "#E74C3C"),
            (new Vector2(-24, -24), "#F7C948"),
            (new Vector2(2, -31), "#2ECC71"),
            (new Vector2(27, -21), "#2E86DE"),
            (new Vector2(-24, 24), "#FF6FB5"),
        };
        foreach (var (offset, hex) in blobs)
        {
            var center = c + Rotate(offset, -12f);
            var blob = new Circle(center, 10.5f);
            var paint = Rgba.FromHex(hex);
            painter.Fill(blob, paint);
            painter.Fill(new Circle(center + new Vector2(-3, -3.5f), 3.2f), Rgba.White.WithAlpha(0.75f));
            painter.Stroke(blob, 2.5f, paint.Darken(0.45f));
        }

        var tip = c + new Vector2(2, 20);
        var butt = c + new Vector2(58, -58);
        var along = Vector2.Normalize(butt - tip);
        var side = new Vector2(-along.Y, along.X);
        var handle = new Capsule(tip + (along * 34), butt, 6.5f);
        var ferrule = new Capsule(tip + (along * 24), tip + (along * 36), 8.5f);
        var bristles = new Polygon(tip + (along * 26) + (side * 8), tip + (along * 26) - (side * 8), tip).Grow(3);
        var brush = handle.Or(ferrule, bristles);
        painter.Shadow(brush, ink.WithAlpha(0.35f), 3f, 0, 5);
        painter.Fill(handle, Rgba.FromHex("#E2574C"));
        painter.Fill(ferrule, Rgba.FromHex("#CFD6DF"));
        painter.Fill(bristles, Rgba.FromHex("#2E86DE"));
        painter.Fill(new Capsule(tip + (along * 40) + (side * 2.5f), butt + (side * 2.5f) - (along * 6), 1.6f), Rgba.White.WithAlpha(0.6f));
        painter.Stroke(brush, 4f, ink);
        painter.Stroke(ferrule, 3f, ink);
    }

    private static Vector2 Rotate(Vector2 offset, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(
            (offset.X * MathF.Cos(radians)) - (offset.Y * MathF.Sin(radians)),
            (offset.X * MathF.Sin(radians)) + (offset.Y * MathF.Cos(radians)));
    }
}
