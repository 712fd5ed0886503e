using System.Numerics;

namespace Reelix.AssetGenerator.Raster;

/// <summary>A shape given by its signed distance: negative inside, positive outside, zero on the edge.</summary>
public interface IShape
{
    float Distance(Vector2 point);
}
