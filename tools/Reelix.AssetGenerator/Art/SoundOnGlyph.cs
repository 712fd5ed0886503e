using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A loudspeaker with two sound waves.</summary>
public sealed class SoundOnGlyph : WhiteGlyph
{
    protected override string Name => "SoundOn";

    protected override IShape Shape()
    {
        var center = new Vector2(62, 64);
        return SpeakerShape.Create().Or(
            new Arc(center, 20, 11, -45, 90),
            new Arc(center, 42, 11, -50, 100));
    }
}
