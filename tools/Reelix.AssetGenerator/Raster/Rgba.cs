using System.Globalization;

namespace Reelix.AssetGenerator.Raster;

/// <summary>A colour with straight (not premultiplied) alpha, every channel in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8))
        {
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        }

        float Channel(int index) => int.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Mix(Rgba other, float amount) => new(
        R + ((other.R - R) * amount),
        G + ((other.G - G) * amount),
        B + ((other.B - B) * amount),
        A + ((other.A - A) * amount));

    /// <summary>Moves the colour towards black, keeping its alpha.</summary>
    public Rgba Darken(float amount) => Mix(Black.WithAlpha(A), amount);

    /// <summary>Moves the colour towards white, keeping its alpha.</summary>
    public Rgba Lighten(float amount) => Mix(White.WithAlpha(A), amount);
}
