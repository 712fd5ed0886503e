using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A gold coin with a thick edge, a raised rim and an embossed star.</summary>
public sealed class CoinDrawing : IDrawing
{
    private const float RADIUS = 52f;

    public string Path => "Sprites/UI/Coin.png";

    public int Size => WhiteGlyph.SIZE;

    public void Draw(Painter painter)
    {
        var face = new Vector2(64, 60);
        var edge = new Circle(face + new Vector2(0, 8), RADIUS);
        var coin = new Circle(face, RADIUS);
        var outline = Palette.GoldOutline;

        painter.Fill(edge.Or(coin), Rgba.FromHex("#C98A0B"));
        painter.Fill(coin, new RadialGradient(face + new Vector2(-16, -18), RADIUS * 1.7f,
            new GradientStop(0f, Rgba.FromHex("#FFF1B0")), new GradientStop(0.5f, Palette.Gold), new GradientStop(1f, Rgba.FromHex("#E5A91A"))));
        painter.Stroke(new Circle(face, RADIUS - 11), 4f, Rgba.FromHex("#D99A12"));
        painter.Stroke(new Circle(face, RADIUS - 13.5f), 2f, Rgba.FromHex("#FFF1B0").WithAlpha(0.8f));

        var star = Polygon.Star(face, 5, 24, 10.5f).Grow(2.5f);
        painter.Fill(star.Move(0, 3f), Rgba.FromHex("#B07400"));
        painter.Fill(star, LinearGradient.Vertical(face.Y - 24, face.Y + 24, Rgba.FromHex("#FFF3B8"), Rgba.FromHex("#FFC83D")));
        painter.Stroke(star, 2f, Rgba.FromHex("#C98A0B"));

        painter.Soft(new Ellipse(face + new Vector2(-22, -26), new Vector2(11, 6)).Rotate(-40, face + new Vector2(-22, -26)), Rgba.White.WithAlpha(0.75f), 2.5f);
        painter.Stroke(edge.Or(coin), 5f, outline);
        painter.Fill(new Arc(face, RADIUS, 3, 20, 140).And(edge.Grow(-2.5f)), outline.WithAlpha(0.55f));
    }
}
