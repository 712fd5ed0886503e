using System.Numerics;

namespace Reelix.AssetGenerator.Raster;

public sealed class SolidPaint(Rgba color) : IPaint
{
    public Rgba At(Vector2 point) => color;
}
