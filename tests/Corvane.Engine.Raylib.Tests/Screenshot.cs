using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Corvane.Engine.Raylib.Tests;

/// <summary>
/// The pixels of a saved PNG, decoded by raylib's image loader. Positions and areas are given in canvas units and
/// read at the screenshot's own size (a window of 540 × 960 saves the canvas at three quarters).
/// </summary>
internal sealed class Screenshot
{
    private readonly RlColor[] _pixels;

    private Screenshot(int width, int height, RlColor[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int DistinctColours => _pixels.Distinct().Count();

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0)
            {
                throw new InvalidOperationException($"{path} is not a readable picture.");
            }

            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<RlColor>(image.Data, image.Width * image.Height).ToArray();
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel under the canvas point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public RlColor this[int x, int y] => Pixel(PixelX(x), PixelY(y));

    /// <summary>How many pixels of the area are within <paramref name="tolerance"/> of <paramref name="colour"/> in every channel.</summary>
    public int Count(RectF area, Color colour, int tolerance = 24)
    {
        var wanted = colour.ToRaylib();
        var count = 0;
        var bottom = Math.Max(PixelY(area.Y) + 1, PixelY(area.Bottom));
        var right = Math.Max(PixelX(area.X) + 1, PixelX(area.Right));
        for (var y = PixelY(area.Y); y < bottom; y++)
        {
            for (var x = PixelX(area.X); x < right; x++)
            {
                var pixel = Pixel(x, y);
                if (Math.Abs(pixel.R - wanted.R) <= tolerance && Math.Abs(pixel.G - wanted.G) <= tolerance && Math.Abs(pixel.B - wanted.B) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    public bool IsNear(int x, int y, Color colour, int tolerance = 24) => Count(new RectF(x, y, 1, 1), colour, tolerance) == 1;

    public string Describe(int x, int y)
    {
        var pixel = this[x, y];
        return $"({x}, {y}) is #{pixel.R:X2}{pixel.G:X2}{pixel.B:X2}";
    }

    private RlColor Pixel(int x, int y) => _pixels[(y * Width) + x];

    private int PixelX(float canvasX) => Math.Clamp((int)(canvasX * Width / Canvas.Width), 0, Width - 1);

    private int PixelY(float canvasY) => Math.Clamp((int)(canvasY * Height / Canvas.Height), 0, Height - 1);
}
