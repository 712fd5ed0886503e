using System.Numerics;

namespace Corvane.Engine.Raylib;

/// <summary>Outlines of the shapes the renderer fills, as clockwise point loops on screen (Y down).</summary>
internal static class ShapeGeometry
{
    /// <summary>The points of a rounded rectangle, <paramref name="segments"/> steps per corner (the radius is limited to half the shorter side).</summary>
    public static Vector2[] RoundedRectangle(RectF rect, float radius, int segments)
    {
        var r = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        segments = Math.Max(1, segments);
        var corners = new[]
        {
            (Center: new Vector2(rect.X + r, rect.Y + r), Start: 180f),
            (Center: new Vector2(rect.Right - r, rect.Y + r), Start: 270f),
            (Center: new Vector2(rect.Right - r, rect.Bottom - r), Start: 0f),
            (Center: new Vector2(rect.X + r, rect.Bottom - r), Start: 90f),
        };

        var points = new Vector2[4 * (segments + 1)];
        var index = 0;
        foreach (var (center, start) in corners)
        {
            for (var step = 0; step <= segments; step++)
            {
                var angle = float.DegreesToRadians(start + (90f * step / segments));
                points[index++] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            }
        }

        return points;
    }

    public static Vector2[] Ellipse(RectF rect, int segments)
    {
        segments = Math.Max(3, segments);
        var center = new Vector2(rect.CenterX, rect.CenterY);
        var radii = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var points = new Vector2[segments];
        for (var step = 0; step < segments; step++)
        {
            var angle = float.DegreesToRadians(180f + (360f * step / segments));
            points[step] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radii);
        }

        return points;
    }

    /// <summary>Steps per quarter circle so that no chord is longer than about three pixels.</summary>
    public static int ArcSegments(float radiusInPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusInPixels * MathF.PI / 2f / 3f), 1, 48);

    /// <summary>
    /// The part of a rectangle's area swept clockwise from twelve o'clock through <paramref name="amount"/> of a turn,
    /// as the boundary points of a fan around the rectangle's centre (the centre itself not included).
    /// </summary>
    public static List<Vector2> RadialSweep(RectF rect, float amount)
    {
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        var points = new List<Vector2>();
        if (sweep <= 0f)
        {
            return points;
        }

        // The corners, by their angle from the centre (0° points right, angles grow clockwise on screen).
        var corner = float.RadiansToDegrees(MathF.Atan2(rect.Height, rect.Width));
        float[] cornerAngles = [-corner, corner, 180f - corner, 180f + corner];
        const float start = -90f;
        var end = start + sweep;
        points.Add(OnBoundary(rect, start));
        foreach (var angle in cornerAngles)
        {
            if (angle > start && angle < end)
            {
                points.Add(OnBoundary(rect, angle));
            }
        }

        points.Add(OnBoundary(rect, end));
        return points;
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
