using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A question mark built from a hooked arc, a short stem and a dot.</summary>
public sealed class HelpGlyph : WhiteGlyph
{
    protected override string Name => "Help";

    protected override IShape Shape()
    {
        var hook = new Arc(new Vector2(64, 44), 22, STROKE + 2, 190, 250);
        var stem = new Capsule(new Vector2(64, 66), new Vector2(64, 78), (STROKE + 2) / 2);
        var dot = new Circle(new Vector2(64, 104), 11);
        return hook.Or(stem, dot);
    }
}
