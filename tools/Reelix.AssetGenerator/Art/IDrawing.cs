using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>One square picture of the game, drawn in pixel units of its own size.</summary>
public interface IDrawing
{
    /// <summary>Path under the resource root, with "/" separators.</summary>
    string Path { get; }

    int Size { get; }

    void Draw(Painter painter);
}
