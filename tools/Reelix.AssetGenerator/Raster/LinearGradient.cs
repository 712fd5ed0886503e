using System.Numerics;

namespace Reelix.AssetGenerator.Raster;

/// <summary>Colours along the line from <c>start</c> (offset 0) to <c>end</c> (offset 1).</summary>
public sealed class LinearGradient(Vector2 start, Vector2 end, params GradientStop[] stops) : IPaint
{
    private readonly GradientRamp _ramp = new(stops);
    private readonly Vector2 _axis = (end - start) / Math.Max(Vector2.DistanceSquared(start, end), 1e-6f);

    public static LinearGradient Vertical(float top, float bottom, Rgba topColor, Rgba bottomColor) =>
        new(new Vector2(0, top), new Vector2(0, bottom), new GradientStop(0, topColor), new GradientStop(1, bottomColor));

    public Rgba At(Vector2 point) => _ramp.Sample(Vector2.Dot(point - start, _axis));
}
