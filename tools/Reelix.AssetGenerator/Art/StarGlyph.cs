using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A four-point sparkle with curved sides: a square with a circle bitten from each corner.</summary>
public sealed class StarGlyph : WhiteGlyph
{
    private const float REACH = 58f;

    protected override string Name => "Star";

    protected override IShape Shape()
    {
        var center = new Vector2(64, 64);
        IShape sparkle = new RoundedBox(center, new Vector2(REACH), 0);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            sparkle = sparkle.Minus(new Circle(center + (new Vector2(dx, dy) * REACH), REACH * 0.92f));
        }

        return sparkle.Grow(1.5f);
    }
}
