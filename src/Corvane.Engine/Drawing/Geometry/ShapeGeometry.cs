using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Outlines of the shapes the renderer fills, as clockwise point loops on screen (Y down), written into a
/// caller's buffer so drawing a frame allocates nothing.
/// </summary>
public static class ShapeGeometry
{
    /// <summary>The most steps a quarter circle gets.</summary>
    public const int MostArcSegments = 48;

    /// <summary>Room for the largest loop any shape here produces.</summary>
    public const int MostPoints = 4 * (MostArcSegments + 1);

    /// <summary>
    /// A rounded rectangle, <paramref name="segments"/> steps per corner (the radius is limited to half the
    /// shorter side); returns how many points were written.
    /// </summary>
    public static int RoundedRectangle(RectF rect, float radius, int segments, Span<Vector2> points)
    {
        var r = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        segments = Math.Clamp(segments, 1, MostArcSegments);
        ReadOnlySpan<(float X, float Y, float Start)> corners =
        [
            (rect.X + r, rect.Y + r, 180f),
            (rect.Right - r, rect.Y + r, 270f),
            (rect.Right - r, rect.Bottom - r, 0f),
            (rect.X + r, rect.Bottom - r, 90f),
        ];
        var index = 0;
        foreach (var (x, y, start) in corners)
        {
            for (var step = 0; step <= segments; step++)
            {
                var angle = float.DegreesToRadians(start + (90f * step / segments));
                points[index++] = new Vector2(x + (MathF.Cos(angle) * r), y + (MathF.Sin(angle) * r));
            }
        }

        return index;
    }

    /// <summary>An ellipse filling the rectangle in <paramref name="segments"/> steps; returns how many points were written.</summary>
    public static int Ellipse(RectF rect, int segments, Span<Vector2> points)
    {
        segments = Math.Clamp(segments, 3, MostPoints);
        var center = new Vector2(rect.CenterX, rect.CenterY);
        var radii = new Vector2(rect.Width / 2f, rect.Height / 2f);
        for (var step = 0; step < segments; step++)
        {
            var angle = float.DegreesToRadians(180f + (360f * step / segments));
            points[step] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radii);
        }

        return segments;
    }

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

    public static RectF Inset(RectF rect, float by)
    {
        var inset = Math.Min(by, Math.Min(rect.Width, rect.Height) / 2f);
        return new RectF(rect.X + inset, rect.Y + inset, rect.Width - (2f * inset), rect.Height - (2f * inset));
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
