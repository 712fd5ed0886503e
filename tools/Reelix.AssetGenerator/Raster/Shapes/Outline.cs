using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>A band of the given width centred on the shape's edge.</summary>
public sealed class Outline(IShape shape, float width) : IShape
{
    public float Distance(Vector2 point) => MathF.Abs(shape.Distance(point)) - (width / 2f);
}
