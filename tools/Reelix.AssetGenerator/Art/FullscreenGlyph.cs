using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>Four corner brackets pointing outwards.</summary>
public sealed class FullscreenGlyph : WhiteGlyph
{
    private const float NEAR = 22f;
    private const float FAR = 106f;
    private const float ARM = 30f;

    protected override string Name => "Fullscreen";

    protected override IShape Shape()
    {
        var parts = new List<IShape>();
        foreach (var x in new[] { NEAR, FAR })
        {
            foreach (var y in new[] { NEAR, FAR })
            {
                var corner = new Vector2(x, y);
                var inwardX = x < 64 ? ARM : -ARM;
                var inwardY = y < 64 ? ARM : -ARM;
                parts.Add(new Capsule(corner, corner + new Vector2(inwardX, 0), 7));
                parts.Add(new Capsule(corner, corner + new Vector2(0, inwardY), 7));
            }
        }

        return new Union([.. parts]);
    }
}
