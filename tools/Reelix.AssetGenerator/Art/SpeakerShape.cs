using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>The loudspeaker shared by the sound on and sound off glyphs.</summary>
public static class SpeakerShape
{
    public static IShape Create()
    {
        var box = RoundedBox.FromEdges(12, 46, 40, 82, 6);
        var cone = new Polygon(new Vector2(30, 48), new Vector2(60, 26), new Vector2(60, 102), new Vector2(30, 80)).Grow(5);
        return box.Or(cone);
    }
}
