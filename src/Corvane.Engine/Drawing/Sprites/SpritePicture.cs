using StbImageSharp;

namespace Corvane.Engine;

/// <summary>
/// A sprite's pixels on the processor: RGBA, 4 bytes a pixel, straight alpha, rows top first. Decoded and halved
/// pictures have the colour of their visible edge pixels spread into the invisible pixels beside them, so a
/// renderer filtering between an edge pixel and its invisible neighbour never mixes in the black a picture file
/// keeps there (a dark seam around every sprite).
/// </summary>
public sealed class SpritePicture
{
    // Brightness weights of the disabled look, the same as Color.Desaturate's.
    private const float RedWeight = 0.299f;
    private const float GreenWeight = 0.587f;
    private const float BlueWeight = 0.114f;

    public SpritePicture(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not the pixels of a {width} × {height} picture.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The picture in <paramref name="file"/> (PNG, or any format the decoder reads), or null with the reason.</summary>
    public static SpritePicture? Decode(string file, out string? fault)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : error.Message;
            return null;
        }

        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            fault = null;
            return new SpritePicture(image.Width, image.Height, image.Data).WithEdgesSpread();
        }
        // The decoder reports a broken file with plain exceptions of several kinds.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            fault = $"it is not a picture that can be read ({error.Message})";
            return null;
        }
    }

    /// <summary>
    /// The picture at half its size (rounded up), each pixel the mean of the two by two it covers weighted by their
    /// alpha, so transparent neighbours never darken an edge.
    /// </summary>
    public SpritePicture Halved()
    {
        var width = Math.Max(1, (Width + 1) / 2);
        var height = Math.Max(1, (Height + 1) / 2);
        var halved = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                var samples = 0;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var (sx, sy) = ((2 * x) + dx, (2 * y) + dy);
                        if (sx >= Width || sy >= Height)
                        {
                            continue;
                        }

                        var i = ((sy * Width) + sx) * 4;
                        var alpha = Pixels[i + 3];
                        r += Pixels[i] * alpha;
                        g += Pixels[i + 1] * alpha;
                        b += Pixels[i + 2] * alpha;
                        a += alpha;
                        samples++;
                    }
                }

                var o = ((y * width) + x) * 4;
                if (a > 0f)
                {
                    halved[o] = (byte)MathF.Round(r / a);
                    halved[o + 1] = (byte)MathF.Round(g / a);
                    halved[o + 2] = (byte)MathF.Round(b / a);
                }

                halved[o + 3] = (byte)MathF.Round(a / samples);
            }
        }

        return new SpritePicture(width, height, halved).WithEdgesSpread();
    }

    /// <summary>Gives each invisible pixel beside visible ones the mean colour of those, weighted by their alpha; returns this picture.</summary>
    internal SpritePicture WithEdgesSpread()
    {
        var source = (byte[])Pixels.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = ((y * Width) + x) * 4;
                if (source[at + 3] != 0)
                {
                    continue;
                }

                float r = 0f, g = 0f, b = 0f, weight = 0f;
                for (var dy = Math.Max(0, y - 1); dy <= Math.Min(Height - 1, y + 1); dy++)
                {
                    for (var dx = Math.Max(0, x - 1); dx <= Math.Min(Width - 1, x + 1); dx++)
                    {
                        var near = ((dy * Width) + dx) * 4;
                        var alpha = source[near + 3];
                        r += source[near] * alpha;
                        g += source[near + 1] * alpha;
                        b += source[near + 2] * alpha;
                        weight += alpha;
                    }
                }

                if (weight > 0f)
                {
                    Pixels[at] = (byte)MathF.Round(r / weight);
                    Pixels[at + 1] = (byte)MathF.Round(g / weight);
                    Pixels[at + 2] = (byte)MathF.Round(b / weight);
                }
            }
        }

        return this;
    }

    /// <summary>The picture in grey of the same brightness, alpha kept: the look of a control that cannot be used.</summary>
    public SpritePicture Greyed()
    {
        var grey = new byte[Pixels.Length];
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var value = (byte)Math.Clamp(MathF.Round((Pixels[i] * RedWeight) + (Pixels[i + 1] * GreenWeight) + (Pixels[i + 2] * BlueWeight)), 0f, 255f);
            grey[i] = grey[i + 1] = grey[i + 2] = value;
            grey[i + 3] = Pixels[i + 3];
        }

        return new SpritePicture(Width, Height, grey);
    }
}
