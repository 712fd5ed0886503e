using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>A line segment thickened by a radius: a stroke with round caps.</summary>
public sealed class Capsule(Vector2 start, Vector2 end, float radius) : IShape
{
    public float Distance(Vector2 point) => SegmentDistance(point, start, end) - radius;

    internal static float SegmentDistance(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(point - start, along) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, start + (along * t));
    }
}
