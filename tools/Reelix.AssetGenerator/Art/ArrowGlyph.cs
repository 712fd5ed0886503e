using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A rounded triangle pointing right: the pay-line marker.</summary>
public sealed class ArrowGlyph : WhiteGlyph
{
    protected override string Name => "Arrow";

    protected override IShape Shape() =>
        new Polygon(new Vector2(34, 26), new Vector2(100, 64), new Vector2(34, 102)).Grow(10);
}
