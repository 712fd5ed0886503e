using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A house with a chimney and a door.</summary>
public sealed class HomeGlyph : WhiteGlyph
{
    protected override string Name => "Home";

    protected override IShape Shape()
    {
        var roof = new Polygon(new Vector2(64, 22), new Vector2(106, 58), new Vector2(22, 58)).Grow(7);
        var chimney = RoundedBox.FromEdges(82, 20, 98, 50, 4);
        var house = RoundedBox.FromEdges(30, 50, 98, 110, 10);
        var door = RoundedBox.FromEdges(54, 76, 74, 124, 7);
        return roof.Or(chimney, house).Minus(door);
    }
}
