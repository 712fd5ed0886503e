using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The measures of the shapes the renderer fills: how finely a curve is stepped, and the outline of a radial
/// fill as clockwise points on screen (Y down), written into a caller's buffer so drawing a frame allocates nothing.
/// </summary>
public static class ShapeGeometry
{
    /// <summary>The most steps a quarter circle gets.</summary>
    public const int MostArcSegments = 48;

    /// <summary>Room for the largest outline loop of a shape: four corners of the most steps.</summary>
    public const int MostPoints = 4 * (MostArcSegments + 1);

    /// <summary>Steps per quarter circle so that no chord is longer than about three pixels.</summary>
    public static int ArcSegments(float radiusInPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusInPixels * MathF.PI / 2f / 3f), 1, MostArcSegments);

    /// <summary>
    /// The part of a rectangle's area swept clockwise from twelve o'clock through <paramref name="amount"/> of a turn,
    /// as the boundary points of a fan around the rectangle's centre (at most six); returns how many were written.
    /// </summary>
    public static int RadialSweep(RectF rect, float amount, Span<Vector2> points)
    {
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        if (sweep <= 0f)
        {
            return 0;
        }

        // The corners by their angle from the centre (0° points right, angles grow clockwise on screen).
        var corner = float.RadiansToDegrees(MathF.Atan2(rect.Height, rect.Width));
        ReadOnlySpan<float> cornerAngles = [-corner, corner, 180f - corner, 180f + corner];
        const float start = -90f;
        var end = start + sweep;
        var count = 0;
        points[count++] = OnBoundary(rect, start);
        foreach (var angle in cornerAngles)
        {
            if (angle > start && angle < end)
            {
                points[count++] = OnBoundary(rect, angle);
            }
        }

        points[count++] = OnBoundary(rect, end);
        return count;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 OnBoundary(RectF rect, float degrees)
    {
        var angle = float.DegreesToRadians(degrees);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var halfWidth = rect.Width / 2f;
        var halfHeight = rect.Height / 2f;
        var toSide = MathF.Abs(direction.X) < 1e-6f ? float.PositiveInfinity : halfWidth / MathF.Abs(direction.X);
        var toTop = MathF.Abs(direction.Y) < 1e-6f ? float.PositiveInfinity : halfHeight / MathF.Abs(direction.Y);
        return new Vector2(rect.CenterX, rect.CenterY) + (direction * Math.Min(toSide, toTop));
    }
}
