using System.Numerics;

namespace Reelix.AssetGenerator.Raster;

/// <summary>The colour a fill takes at a point.</summary>
public interface IPaint
{
    Rgba At(Vector2 point);
}
