using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

public sealed class Union(params IShape[] parts) : IShape
{
    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var part in parts)
        {
            nearest = MathF.Min(nearest, part.Distance(point));
        }

        return nearest;
    }
}
