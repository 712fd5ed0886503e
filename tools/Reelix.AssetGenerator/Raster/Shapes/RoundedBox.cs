using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>An axis-aligned rectangle with every corner rounded by the same radius.</summary>
public sealed class RoundedBox(Vector2 center, Vector2 halfSize, float cornerRadius) : IShape
{
    public static RoundedBox FromEdges(float left, float top, float right, float bottom, float cornerRadius) =>
        new(new Vector2((left + right) / 2, (top + bottom) / 2), new Vector2((right - left) / 2, (bottom - top) / 2), cornerRadius);

    public float Distance(Vector2 point)
    {
        var radius = MathF.Min(cornerRadius, MathF.Min(halfSize.X, halfSize.Y));
        var q = Vector2.Abs(point - center) - halfSize + new Vector2(radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return outside + inside - radius;
    }
}
