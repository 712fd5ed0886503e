using RlColor = Raylib_cs.Color;

namespace Corvane.Engine.Raylib;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
