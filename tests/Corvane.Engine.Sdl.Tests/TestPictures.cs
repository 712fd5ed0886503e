/*
 * Builds an image in an SDL surface by asking a callback for the colour of each pixel, then saves
 * it as a PNG; the surface is released even when saving fails.
 */
using SDL;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>Small PNG fixtures written through SDL.</summary>
internal static unsafe class TestPictures
{
    public static void Write(string path, int width, int height, Func<int, int, Color> colourAt)
    {
        var surface = SDL3.SDL_CreateSurface(width, height, SDL3.SDL_PIXELFORMAT_RGBA32);
        Assert.True(surface is not null, "no surface for the fixture");
        try
        {
            for (var y = 0; y < height; y++)
            {
                // Rows start pitch bytes apart, which can be more than width * 4 because of
                // padding.
                var row = new Span<byte>((byte*)surface->pixels + (y * surface->pitch), width * 4);
                for (var x = 0; x < width; x++)
                {
                    var colour = colourAt(x, y);
                    // Channels are expected in 0 to 1, since nothing clamps them here: 0.5 becomes
                    // 128.
                    row[(x * 4) + 0] = (byte)MathF.Round(colour.R * 255f);
                    row[(x * 4) + 1] = (byte)MathF.Round(colour.G * 255f);
                    row[(x * 4) + 2] = (byte)MathF.Round(colour.B * 255f);
                    row[(x * 4) + 3] = (byte)MathF.Round(colour.A * 255f);
                }
            }

            Assert.True(SDL3.SDL_SavePNG(surface, path), $"the fixture {path} could not be written");
        }
        finally
        {
            SDL3.SDL_DestroySurface(surface);
        }
    }
}
