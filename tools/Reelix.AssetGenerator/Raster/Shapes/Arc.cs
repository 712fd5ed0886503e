using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>
/// A circular stroke with round caps. Angles are in degrees, 0 pointing right and 90 pointing down
/// (image coordinates); the arc runs from <c>startDegrees</c> through <c>sweepDegrees</c> clockwise.
/// </summary>
public sealed class Arc(Vector2 center, float radius, float thickness, float startDegrees, float sweepDegrees) : IShape
{
    private readonly float _start = startDegrees * MathF.PI / 180f;
    private readonly float _sweep = Math.Clamp(sweepDegrees, 0f, 360f) * MathF.PI / 180f;

    public float Distance(Vector2 point)
    {
        var local = point - center;
        var angle = MathF.Atan2(local.Y, local.X) - _start;
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        if (angle <= _sweep)
        {
            return MathF.Abs(local.Length() - radius) - (thickness / 2f);
        }

        var first = center + (radius * new Vector2(MathF.Cos(_start), MathF.Sin(_start)));
        var last = center + (radius * new Vector2(MathF.Cos(_start + _sweep), MathF.Sin(_start + _sweep)));
        return MathF.Min(Vector2.Distance(point, first), Vector2.Distance(point, last)) - (thickness / 2f);
    }
}
