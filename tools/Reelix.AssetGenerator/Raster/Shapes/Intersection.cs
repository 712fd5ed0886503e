using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

public sealed class Intersection(IShape first, IShape second) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(first.Distance(point), second.Distance(point));
}
