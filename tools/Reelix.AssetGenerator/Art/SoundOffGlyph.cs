using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A loudspeaker with an X where the waves would be.</summary>
public sealed class SoundOffGlyph : WhiteGlyph
{
    protected override string Name => "SoundOff";

    protected override IShape Shape() => SpeakerShape.Create().Or(
        new Capsule(new Vector2(82, 48), new Vector2(112, 78), 6),
        new Capsule(new Vector2(112, 48), new Vector2(82, 78), 6));
}
