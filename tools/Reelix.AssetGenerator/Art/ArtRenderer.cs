using Reelix.AssetGenerator.Png;
using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

public static class ArtRenderer
{
    public static Canvas Render(IDrawing drawing)
    {
        var canvas = new Canvas(drawing.Size, drawing.Size);
        drawing.Draw(new Painter(canvas));
        return canvas;
    }

    /// <summary>Renders the drawing and writes it under the resource root; returns the picture for the preview.</summary>
    public static Canvas Write(IDrawing drawing, string resourceRoot)
    {
        var canvas = Render(drawing);
        var path = System.IO.Path.Combine(resourceRoot, drawing.Path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngEncoder.Encode(canvas.Width, canvas.Height, canvas.ToRgba8()));
        return canvas;
    }
}
