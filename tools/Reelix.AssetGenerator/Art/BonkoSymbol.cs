using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>The mascot on its own yellow tile, in front of soft sun rays so it stands out from the tile.</summary>
public sealed class BonkoSymbol : IDrawing
{
    private const float MASCOT_SCALE = 1.45f;
    private const int RAYS = 12;

    public string Path => "Sprites/Symbols/Bonko.png";

    public int Size => SymbolTile.SIZE;

    public void Draw(Painter painter)
    {
        var color = Palette.BonkoBody;
        SymbolTile.Draw(painter, color);
        var c = SymbolTile.Center;

        var rays = new List<IShape>();
        for (var i = 0; i < RAYS; i++)
        {
            var from = (i * 360f / RAYS) * MathF.PI / 180f;
            var to = from + (MathF.PI / RAYS);
            rays.Add(new Polygon(c, c + (150 * new Vector2(MathF.Cos(from), MathF.Sin(from))), c + (150 * new Vector2(MathF.Cos(to), MathF.Sin(to)))));
        }

        var face = RoundedBox.FromEdges(12, 12, SymbolTile.SIZE - 12, SymbolTile.SIZE - 20, 30);
        painter.Fill(new Union([.. rays]).And(face), new RadialGradient(c, 90,
            new GradientStop(0f, Rgba.White.WithAlpha(0.75f)), new GradientStop(1f, Rgba.White.WithAlpha(0.05f))));

        var origin = c - (new Vector2(50, 54) * MASCOT_SCALE);
        var frame = painter.Within(origin, MASCOT_SCALE);
        frame.Shadow(new Ellipse(new Vector2(50, 56), new Vector2(35, 32)), color.Darken(0.6f).WithAlpha(0.35f), 3f, 0f, 4.5f);
        Mascot.Draw(frame, detailed: false);
    }
}
