using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

public sealed class Circle(Vector2 center, float radius) : IShape
{
    public float Distance(Vector2 point) => Vector2.Distance(point, center) - radius;
}
