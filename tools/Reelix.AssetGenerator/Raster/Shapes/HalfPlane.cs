using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>Everything on the side of the line through <c>origin</c> opposite to <c>outwardNormal</c>.</summary>
public sealed class HalfPlane(Vector2 origin, Vector2 outwardNormal) : IShape
{
    private readonly Vector2 _normal = Vector2.Normalize(outwardNormal);

    public static HalfPlane Above(float y) => new(new Vector2(0, y), Vector2.UnitY);

    public static HalfPlane Below(float y) => new(new Vector2(0, y), -Vector2.UnitY);

    public float Distance(Vector2 point) => Vector2.Dot(point - origin, _normal);
}
