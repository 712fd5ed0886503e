using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>The shape rotated about <c>pivot</c>, then moved by <c>offset</c>; rigid motions keep the distance exact.</summary>
public sealed class Transformed(IShape shape, Vector2 pivot, float rotationDegrees, Vector2 offset) : IShape
{
    private readonly float _cos = MathF.Cos(-rotationDegrees * MathF.PI / 180f);
    private readonly float _sin = MathF.Sin(-rotationDegrees * MathF.PI / 180f);

    public float Distance(Vector2 point)
    {
        var local = point - offset - pivot;
        return shape.Distance(pivot + new Vector2((local.X * _cos) - (local.Y * _sin), (local.X * _sin) + (local.Y * _cos)));
    }
}
