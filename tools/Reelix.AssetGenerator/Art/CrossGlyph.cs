using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A heavy X for a wrong answer.</summary>
public sealed class CrossGlyph : WhiteGlyph
{
    private const float RADIUS = 14f;

    protected override string Name => "Cross";

    protected override IShape Shape() =>
        new Capsule(new Vector2(28, 28), new Vector2(100, 100), RADIUS)
            .Or(new Capsule(new Vector2(100, 28), new Vector2(28, 100), RADIUS));
}
