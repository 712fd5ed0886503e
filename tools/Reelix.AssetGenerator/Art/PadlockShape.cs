using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>The padlock's parts in a 100 × 100 frame, shared by the locked tile and the white glyph.</summary>
public static class PadlockShape
{
    public const float FRAME = 100f;

    public static IShape Body { get; } = RoundedBox.FromEdges(16, 42, 84, 92, 12);

    public static IShape Shackle { get; } = new Arc(new Vector2(50, 38), 22, 12, 180, 180)
        .Or(new Capsule(new Vector2(28, 38), new Vector2(28, 48), 6), new Capsule(new Vector2(72, 38), new Vector2(72, 48), 6));

    public static IShape Keyhole { get; } = new Circle(new Vector2(50, 61), 7)
        .Or(new Polygon(new Vector2(46.5f, 62), new Vector2(53.5f, 62), new Vector2(56, 77), new Vector2(44, 77)).Grow(1.5f));

    /// <summary>The whole lock as one silhouette with the keyhole cut through.</summary>
    public static IShape Silhouette { get; } = Body.Or(Shackle).Minus(Keyhole);

    public static Painter Frame(Painter painter, Vector2 center, float size) =>
        painter.Within(center - (new Vector2(50, 56) * (size / FRAME)), size / FRAME);
}
