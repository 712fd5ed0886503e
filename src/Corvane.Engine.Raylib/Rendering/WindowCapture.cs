using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>Saves the canvas area of what was just drawn into the window's back buffer as an opaque PNG.</summary>
internal static class WindowCapture
{
    public static bool Save(string path, LetterboxMapping mapping, EngineLog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"No screenshot written to {path}: the folder cannot be created ({error.Message}).");
            return false;
        }

        var (x, y, width, height) = mapping.CanvasToWindowPixels(mapping.CanvasBounds);
        if (width <= 0 || height <= 0)
        {
            log.Error($"No screenshot written to {path}: the window shows no canvas.");
            return false;
        }

        var image = LoadImageFromScreen();
        try
        {
            ImageCrop(ref image, new Rectangle(x, y, Math.Min(width, image.Width - x), Math.Min(height, image.Height - y)));
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, path))
            {
                log.Error($"No screenshot written to {path}: the PNG could not be written.");
                return false;
            }
        }
        finally
        {
            UnloadImage(image);
        }

        log.Info($"Screenshot written to {path}.");
        return true;
    }
}
