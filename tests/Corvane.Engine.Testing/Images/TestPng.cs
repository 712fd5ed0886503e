using System.IO.Compression;

namespace Corvane.Testing;

/// <summary>Writes pictures as PNG files: RGBA ones for the sprite tests, RGB frames to look at (rows unfiltered).</summary>
public static class TestPng
{
    public static string Write(string path, int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                var at = ((y * width) + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, a);
            }
        }

        return Write(path, width, height, pixels, PngColour.Rgba);
    }

    /// <summary>Writes RGB rows, top first.</summary>
    public static string WriteRgb(string path, int width, int height, byte[] rgb) => Write(path, width, height, rgb, PngColour.Rgb);

    private static string Write(string path, int width, int height, byte[] pixels, PngColour colour)
    {
        File.WriteAllBytes(path, PngFile.Encode(width, height, colour, pixels, CompressionLevel.Fastest));
        return path;
    }
}
