using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A settings gear with eight rounded teeth and a round hole.</summary>
public sealed class GearGlyph : WhiteGlyph
{
    private const int TEETH = 8;

    protected override string Name => "Gear";

    protected override IShape Shape()
    {
        var center = new Vector2(64, 64);
        var parts = new List<IShape> { new Circle(center, 38) };
        for (var i = 0; i < TEETH; i++)
        {
            var tooth = RoundedBox.FromEdges(54, 8, 74, 34, 5);
            parts.Add(tooth.Rotate(i * 360f / TEETH, center));
        }

        return new Union([.. parts]).Minus(new Circle(center, 16));
    }
}
