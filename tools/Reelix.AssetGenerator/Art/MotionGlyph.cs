using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A ball trailed by three speed lines: the reduced-motion choice.</summary>
public sealed class MotionGlyph : WhiteGlyph
{
    protected override string Name => "Motion";

    protected override IShape Shape() => new Circle(new Vector2(88, 64), 26).Or(
        new Capsule(new Vector2(18, 40), new Vector2(50, 40), 7),
        new Capsule(new Vector2(10, 64), new Vector2(50, 64), 7),
        new Capsule(new Vector2(18, 88), new Vector2(50, 88), 7));
}
