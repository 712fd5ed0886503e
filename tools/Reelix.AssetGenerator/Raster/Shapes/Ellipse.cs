using System.Numerics;

namespace Reelix.AssetGenerator.Raster.Shapes;

/// <summary>An axis-aligned ellipse; the distance is a first-order estimate, exact enough near the edge for anti-aliasing.</summary>
public sealed class Ellipse(Vector2 center, Vector2 radii) : IShape
{
    public float Distance(Vector2 point)
    {
        var local = point - center;
        var scaled = Vector2.Abs(local) / radii;
        var k0 = scaled.Length();
        var k1 = (Vector2.Abs(local) / (radii * radii)).Length();
        return k1 <= 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }
}
