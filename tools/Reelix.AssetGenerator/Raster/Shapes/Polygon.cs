using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>A simple polygon; the distance is exact: the nearest edge, signed by an even-odd crossing count.</summary>
public sealed class Polygon : IShape
{
    private readonly Vector2[] _points;

    public Polygon(params Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        _points = points;
    }

    /// <summary>A regular polygon or star: points alternate between the outer and inner radius when they differ.</summary>
    public static Polygon Star(Vector2 center, int tips, float outerRadius, float innerRadius, float rotationDegrees = -90f)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (rotationDegrees * MathF.PI / 180f) + (i * MathF.PI / tips);
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = center + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        return new Polygon(points);
    }

    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[i];
            var b = _points[j];
            nearest = MathF.Min(nearest, Capsule.SegmentDistance(point, a, b));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }
}
