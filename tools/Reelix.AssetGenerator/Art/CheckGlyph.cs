using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A heavy check mark for a right answer.</summary>
public sealed class CheckGlyph : WhiteGlyph
{
    private const float RADIUS = 13f;

    protected override string Name => "Check";

    protected override IShape Shape()
    {
        var corner = new Vector2(50, 94);
        return new Capsule(new Vector2(22, 64), corner, RADIUS)
            .Or(new Capsule(corner, new Vector2(106, 34), RADIUS));
    }
}
