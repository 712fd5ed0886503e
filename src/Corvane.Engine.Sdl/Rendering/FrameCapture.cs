using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Saves the canvas area of what was just drawn into the back buffer (before it is presented) as an opaque RGB PNG at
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

        // Renderers read back in their own order of channels, some with the alpha that triangles drawn without
        // blending leave; the window shows the frame opaque, so three channels in one order are written.
        var rgb = SDL3.SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_RGB24);
        SDL3.SDL_DestroySurface(read);
        if (rgb is null)
        {
            log.Error($"No screenshot written to {path}: the frame could not be converted ({SdlError.Text()}).");
            return false;
        }

        byte[] png;
        try
        {
            var stride = rgb->w * 3;
            var frame = new byte[stride * rgb->h];
            for (var row = 0; row < rgb->h; row++)
            {
                new ReadOnlySpan<byte>((byte*)rgb->pixels + (row * rgb->pitch), stride).CopyTo(frame.AsSpan(row * stride));
            }

            png = PngFile.Encode(rgb->w, rgb->h, PngColour.Rgb, frame);
        }
        finally
        {
            SDL3.SDL_DestroySurface(rgb);
        }

        try
        {
            File.WriteAllBytes(path, png);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"No screenshot written to {path}: the PNG could not be written ({error.Message}).");
            return false;
        }

        log.Info($"Screenshot written to {path}.");
        return true;
    }
}
