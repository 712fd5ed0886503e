namespace Reelix.AssetGenerator.Raster;

/// <summary>An RGBA image kept premultiplied in floats so that repeated blending stays exact.</summary>
public sealed class Canvas
{
    private readonly float[] _pixels;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Source-over blend of <paramref name="color"/> scaled by <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Rgba color, float coverage)
    {
        var alpha = color.A * coverage;
        if (alpha <= 0f)
        {
            return;
        }

        var index = ((y * Width) + x) * 4;
        var keep = 1f - alpha;
        _pixels[index] = (color.R * alpha) + (_pixels[index] * keep);
        _pixels[index + 1] = (color.G * alpha) + (_pixels[index + 1] * keep);
        _pixels[index + 2] = (color.B * alpha) + (_pixels[index + 2] * keep);
        _pixels[index + 3] = alpha + (_pixels[index + 3] * keep);
    }

    public Rgba GetPixel(int x, int y)
    {
        var index = ((y * Width) + x) * 4;
        var alpha = _pixels[index + 3];
        return alpha <= 0f
            ? Rgba.Transparent
            : new Rgba(_pixels[index] / alpha, _pixels[index + 1] / alpha, _pixels[index + 2] / alpha, alpha);
    }

    /// <summary>Straight-alpha RGBA bytes, row by row from the top.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var pixel = GetPixel(x, y);
                var index = ((y * Width) + x) * 4;
                bytes[index] = ToByte(pixel.R);
                bytes[index + 1] = ToByte(pixel.G);
                bytes[index + 2] = ToByte(pixel.B);
                bytes[index + 3] = ToByte(pixel.A);
            }
        }

        return bytes;
    }

    /// <summary>Draws another canvas over this one with its top-left corner at (left, top).</summary>
    public void DrawCanvas(Canvas source, int left, int top)
    {
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var targetX = left + x;
                var targetY = top + y;
                if (targetX >= 0 && targetX < Width && targetY >= 0 && targetY < Height)
                {
                    Blend(targetX, targetY, source.GetPixel(x, y), 1f);
                }
            }
        }
    }

    /// <summary>Shrinks the image by a whole factor, averaging each block of pixels.</summary>
    public Canvas Downsample(int factor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        var result = new Canvas(Math.Max(1, Width / factor), Math.Max(1, Height / factor));
        var area = factor * factor;
        for (var y = 0; y < result.Height; y++)
        {
            for (var x = 0; x < result.Width; x++)
            {
                var target = ((y * result.Width) + x) * 4;
                for (var dy = 0; dy < factor; dy++)
                {
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var source = ((((y * factor) + dy) * Width) + (x * factor) + dx) * 4;
                        for (var channel = 0; channel < 4; channel++)
                        {
                            result._pixels[target + channel] += _pixels[source + channel] / area;
                        }
                    }
                }
            }
        }

        return result;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
