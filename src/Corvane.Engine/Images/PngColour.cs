namespace Corvane.Engine;

/// <summary>The two 8-bit colour types our PNG files use, by their number in the file's header.</summary>
public enum PngColour : byte
{
    /// <summary>Three bytes a pixel: opaque pictures such as screenshots.</summary>
    Rgb = 2,

    /// <summary>Four bytes a pixel, alpha straight (not multiplied in).</summary>
    Rgba = 6,
}
