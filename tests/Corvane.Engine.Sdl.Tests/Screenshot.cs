namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// The pixels of a saved PNG. Positions and areas are given in canvas units and read at the screenshot's own size
/// (a window of 540 × 960 saves the canvas at three quarters).
/// </summary>
internal sealed class Screenshot
{
    private readonly PngImage _image;

    private Screenshot(PngImage image)
    {
        _image = image;
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public int DistinctColours
    {
        get
        {
            var seen = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    seen.Add(_image[x, y]);
                }
            }

            return seen.Count;
        }
    }

    public static Screenshot Load(string path) => new(PngImage.Read(path));

    /// <summary>The pixel under the canvas point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public (byte R, byte G, byte B) this[int x, int y] => Pixel(PixelX(x), PixelY(y));

    /// <summary>How many pixels of the area are within <paramref name="tolerance"/> of <paramref name="colour"/> in every channel.</summary>
    public int Count(RectF area, Color colour, int tolerance = 24)
    {
        var wanted = (R: ToByte(colour.R), G: ToByte(colour.G), B: ToByte(colour.B));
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

    private (byte R, byte G, byte B) Pixel(int x, int y) => _image[x, y];

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private int PixelX(float canvasX) => Math.Clamp((int)(canvasX * Width / TestCanvas.Width), 0, Width - 1);

    private int PixelY(float canvasY) => Math.Clamp((int)(canvasY * Height / TestCanvas.Height), 0, Height - 1);
}
