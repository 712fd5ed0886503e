using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>The shape pushed outwards by <c>amount</c> (inwards when negative), which also rounds its corners.</summary>
public sealed class Grown(IShape shape, float amount) : IShape
{
    public float Distance(Vector2 point) => shape.Distance(point) - amount;
}
