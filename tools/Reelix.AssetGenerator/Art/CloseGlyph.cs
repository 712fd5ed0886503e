using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>The close button's X, lighter than the wrong-answer cross.</summary>
public sealed class CloseGlyph : WhiteGlyph
{
    protected override string Name => "Close";

    protected override IShape Shape() =>
        new Capsule(new Vector2(34, 34), new Vector2(94, 94), STROKE / 2)
            .Or(new Capsule(new Vector2(94, 34), new Vector2(34, 94), STROKE / 2));
}
