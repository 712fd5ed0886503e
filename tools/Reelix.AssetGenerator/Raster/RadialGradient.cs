using System.Numerics;

namespace Reelix.AssetGenerator.Raster;

/// <summary>Colours by distance from <c>center</c>: offset 0 at the centre, 1 at <c>radius</c>.</summary>
public sealed class RadialGradient(Vector2 center, float radius, params GradientStop[] stops) : IPaint
{
    private readonly GradientRamp _ramp = new(stops);

    public Rgba At(Vector2 point) => _ramp.Sample(Vector2.Distance(point, center) / radius);
}
