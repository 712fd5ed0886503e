using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// Bonko, the game's mascot, in a 100 × 100 frame: a round yellow body, antennae with pink tips,
/// big eyes, a wide open smile and two orange feet. The detailed pose adds waving arms, a tooth,
/// brows and a ground shadow for the large picture.
/// </summary>
public static class Mascot
{
    public const float FRAME = 100f;

    private static readonly Rgba Outline = Palette.GoldOutline;
    private static readonly Rgba Pink = Rgba.FromHex("#FF6F91");
    private static readonly Rgba Mouth = Rgba.FromHex("#7A1F2B");
    private static readonly Vector2 BodyCenter = new(50, 56);
    private static readonly Vector2 BodyRadii = new(35, 32);

    public static void Draw(Painter painter, bool detailed)
    {
        var line = detailed ? 2.2f : 3f;
        var body = new Ellipse(BodyCenter, BodyRadii);

        if (detailed)
        {
            painter.Soft(new Ellipse(new Vector2(50, 95), new Vector2(30, 4)), Rgba.Black.WithAlpha(0.22f), 3f);
        }

        DrawFeet(painter, line);
        DrawAntennae(painter, line, detailed);
        if (detailed)
        {
            DrawArms(painter, line);
        }

        painter.Fill(body, new RadialGradient(new Vector2(40, 40), 48,
            new GradientStop(0f, Rgba.FromHex("#FFEA8C")), new GradientStop(0.55f, Palette.BonkoBody), new GradientStop(1f, Rgba.FromHex("#FFB833"))));
        painter.Fill(body.Minus(new Ellipse(BodyCenter + new Vector2(-4, -6), BodyRadii)), Palette.BonkoShade.WithAlpha(0.85f));
        painter.Soft(new Ellipse(new Vector2(33, 35), new Vector2(9, 5)).Rotate(-30, new Vector2(33, 35)), Rgba.White.WithAlpha(0.7f), 2f);

        painter.Soft(new Ellipse(new Vector2(25, 63), new Vector2(6, 3.8f)), Pink.WithAlpha(0.6f), 1.5f);
        painter.Soft(new Ellipse(new Vector2(75, 63), new Vector2(6, 3.8f)), Pink.WithAlpha(0.6f), 1.5f);

        DrawEye(painter, new Vector2(38, 47), line);
        DrawEye(painter, new Vector2(62, 47), line);
        if (detailed)
        {
            painter.Fill(new Arc(new Vector2(38, 40), 10, 2.2f, 220, 70), Outline);
            painter.Fill(new Arc(new Vector2(62, 40), 10, 2.2f, 250, 70), Outline);
        }

        DrawMouth(painter, line, detailed);
        painter.Stroke(body, line, Outline);
    }

    private static void DrawFeet(Painter painter, float line)
    {
        foreach (var x in new[] { 36f, 64f })
        {
            var foot = new Ellipse(new Vector2(x, 88), new Vector2(10, 6.5f));
            painter.Fill(foot, LinearGradient.Vertical(82, 94, Rgba.FromHex("#FFB347"), Palette.BonkoShade.Darken(0.08f)));
            painter.Stroke(foot, line, Outline);
        }
    }

    private static void DrawAntennae(Painter painter, float line, bool detailed)
    {
        foreach (var (root, tip) in new[] { (new Vector2(41, 27), new Vector2(32, 10)), (new Vector2(59, 27), new Vector2(68, 10)) })
        {
            var stalk = new Capsule(root, tip, 1.6f);
            painter.Fill(stalk.Grow(line / 2), Outline);
            painter.Fill(stalk, Palette.BonkoShade);
            var ball = new Circle(tip, 5.5f);
            painter.Fill(ball, new RadialGradient(tip + new Vector2(-2, -2), 7, new GradientStop(0f, Pink.Lighten(0.35f)), new GradientStop(1f, Pink.Darken(0.05f))));
            painter.Stroke(ball, line, Outline);
            if (detailed)
            {
                painter.Fill(new Circle(tip + new Vector2(-1.8f, -1.8f), 1.4f), Rgba.White.WithAlpha(0.85f));
            }
        }
    }

    private static void DrawArms(Painter painter, float line)
    {
        var arms = new (Vector2 Shoulder, Vector2 Hand)[] { (new Vector2(18, 60), new Vector2(8, 45)), (new Vector2(82, 62), new Vector2(91, 71)) };
        foreach (var (shoulder, hand) in arms)
        {
            var arm = new Capsule(shoulder, hand, 3.8f).Or(new Circle(hand, 5.6f));
            painter.Fill(arm, LinearGradient.Vertical(hand.Y - 6, shoulder.Y + 6, Rgba.FromHex("#FFB347"), Palette.BonkoShade));
            painter.Stroke(arm, line, Outline);
            painter.Fill(new Circle(hand + new Vector2(-1.6f, -1.8f), 1.5f), Rgba.White.WithAlpha(0.6f));
        }
    }

    private static void DrawEye(Painter painter, Vector2 center, float line)
    {
        var white = new Ellipse(center, new Vector2(8.5f, 10.5f));
        painter.Fill(white, Rgba.White);
        painter.Stroke(white, line * 0.8f, Outline);
        var pupil = center + new Vector2(1.2f, 1.8f);
        painter.Fill(new Ellipse(pupil, new Vector2(5.2f, 6.4f)), Palette.Ink);
        painter.Fill(new Circle(pupil + new Vector2(-1.8f, -2.4f), 2.1f), Rgba.White);
        painter.Fill(new Circle(pupil + new Vector2(2f, 2.6f), 1f), Rgba.White.WithAlpha(0.8f));
    }

    private static void DrawMouth(Painter painter, float line, bool detailed)
    {
        var mouth = new Ellipse(new Vector2(50, 62), new Vector2(15, 13)).And(HalfPlane.Below(62)).Grow(1.2f);
        painter.Fill(mouth, Mouth);
        painter.Fill(new Circle(new Vector2(50, 80), 9).And(mouth.Grow(-0.5f)), Pink);
        if (detailed)
        {
            var teeth = RoundedBox.FromEdges(38, 58, 62, 65.5f, 3f).And(mouth.Grow(-0.8f));
            painter.Fill(teeth, Rgba.White);
            painter.Line(new Vector2(50, 60), new Vector2(50, 65), 1.2f, Rgba.FromHex("#E3D6D0"));
        }

        painter.Stroke(mouth, line, Outline);
    }
}
