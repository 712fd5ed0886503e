using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary><c>shape</c> with <c>cut</c> removed.</summary>
public sealed class Difference(IShape shape, IShape cut) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(shape.Distance(point), -cut.Distance(point));
}
