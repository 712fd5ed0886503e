using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The edge of a rounded rectangle or an ellipse in window pixels, sampled at fixed directions so that the edge
/// moved outwards or inwards by any distance is a loop of the same points, pair by pair: the bands of a feathered
/// edge and of an outline join up. A rounded rectangle moved by d is the rectangle grown by d with its radius grown
/// by d (sharp once the radius is used up); an ellipse moved by d has both half-axes grown by d.
/// </summary>
internal sealed class ShapeEdge
{
    // Clockwise on screen from the top-left corner, each corner's quarter turn sampled at both of its ends.
    private static readonly float[] CornerStarts = [180f, 270f, 0f, 90f];

    private readonly Vector2[] _directions = new Vector2[ShapeGeometry.MostPoints];
    private readonly byte[] _corners = new byte[ShapeGeometry.MostPoints];
    private RectF _rect;
    private float _radius;
    private bool _ellipse;

    /// <summary>How many points each loop of the current shape has.</summary>
    public int Count { get; private set; }

    /// <summary>Samples a shape whose curves have <paramref name="segmentsPerQuarter"/> steps per quarter turn.</summary>
    public void Set(RectF rect, float radius, bool ellipse, int segmentsPerQuarter)
    {
        _rect = rect;
        _ellipse = ellipse;
        _radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var segments = Math.Clamp(segmentsPerQuarter, 1, ShapeGeometry.MostArcSegments);
        var count = 0;
        if (ellipse)
        {
            var steps = 4 * segments;
            for (var step = 0; step < steps; step++)
            {
                _directions[count++] = Direction(180f + (360f * step / steps));
            }
        }
        else
        {
            for (var corner = 0; corner < 4; corner++)
            {
                for (var step = 0; step <= segments; step++)
                {
                    _corners[count] = (byte)corner;
                    _directions[count++] = Direction(CornerStarts[corner] + (90f * step / segments));
                }
            }
        }

        Count = count;
    }

    /// <summary>Point <paramref name="index"/> of the edge moved outwards by <paramref name="offset"/> pixels (inwards when negative).</summary>
    public Vector2 Point(int index, float offset)
    {
        var halfWidth = Math.Max(0f, (_rect.Width / 2f) + offset);
        var halfHeight = Math.Max(0f, (_rect.Height / 2f) + offset);
        var center = new Vector2(_rect.CenterX, _rect.CenterY);
        var direction = _directions[index];
        if (_ellipse)
        {
            return center + (direction * new Vector2(halfWidth, halfHeight));
        }

        var radius = Math.Clamp(_radius + offset, 0f, Math.Min(halfWidth, halfHeight));
        var inner = new Vector2(halfWidth - radius, halfHeight - radius);
        var cornerCenter = _corners[index] switch
        {
            0 => center - inner,
            1 => center + new Vector2(inner.X, -inner.Y),
            2 => center + inner,
            _ => center + new Vector2(-inner.X, inner.Y),
        };
        return cornerCenter + (direction * radius);
    }

    private static Vector2 Direction(float degrees)
    {
        var angle = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
