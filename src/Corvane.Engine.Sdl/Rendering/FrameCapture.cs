using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Saves the canvas area of what was just drawn into the back buffer (before it is presented) as an opaque PNG at
/// exactly the path given.
/// </summary>
internal static unsafe class FrameCapture
{
    public static bool Save(SDL_Renderer* renderer, string path, LetterboxMapping mapping, (int Width, int Height) pixels, EngineLog log)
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
        width = Math.Min(width, pixels.Width - x);
        height = Math.Min(height, pixels.Height - y);
        if (width <= 0 || height <= 0)
        {
            log.Error($"No screenshot written to {path}: the window shows no canvas.");
            return false;
        }

        var area = new SDL_Rect { x = x, y = y, w = width, h = height };
        var read = SDL3.SDL_RenderReadPixels(renderer, &area);
        if (read is null)
        {
            log.Error($"No screenshot written to {path}: the frame could not be read back ({SdlError.Text()}).");
            return false;
        }

        // Renderers read back in their own order of channels; one order is written.
        var rgba = SDL3.SDL_ConvertSurface(read, SDL3.SDL_PIXELFORMAT_RGBA32);
        SDL3.SDL_DestroySurface(read);
        if (rgba is null)
        {
            log.Error($"No screenshot written to {path}: the frame could not be converted ({SdlError.Text()}).");
            return false;
        }

        try
        {
            MakeOpaque(rgba);
            if (!SDL3.SDL_SavePNG(rgba, path))
            {
                log.Error($"No screenshot written to {path}: the PNG could not be written ({SdlError.Text()}).");
                return false;
            }
        }
        finally
        {
            SDL3.SDL_DestroySurface(rgba);
        }

        log.Info($"Screenshot written to {path}.");
        return true;
    }

    // Triangles drawn without blending leave their own alpha in the frame; the window shows it opaque.
    private static void MakeOpaque(SDL_Surface* surface)
    {
        for (var row = 0; row < surface->h; row++)
        {
            var line = new Span<byte>((byte*)surface->pixels + (row * surface->pitch), surface->w * 4);
            for (var i = 3; i < line.Length; i += 4)
            {
                line[i] = 255;
            }
        }
    }
}
