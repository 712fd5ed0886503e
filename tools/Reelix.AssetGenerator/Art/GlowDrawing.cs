using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A soft round white glow that fades smoothly to nothing at the edge.</summary>
public sealed class GlowDrawing : IDrawing
{
    private const int STOPS = 24;

    public string Path => "Sprites/UI/Glow.png";

    public int Size => 256;

    public void Draw(Painter painter)
    {
        var stops = new GradientStop[STOPS + 1];
        for (var i = 0; i <= STOPS; i++)
        {
            var t = (float)i / STOPS;
            var falloff = 1f - t;
            stops[i] = new GradientStop(t, Rgba.White.WithAlpha(falloff * falloff * (3f - (2f * falloff))));
        }

        var center = new Vector2(Size / 2f);
        painter.Fill(new Circle(center, Size / 2f), new RadialGradient(center, Size / 2f, stops));
    }
}
