using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Tests;

public class RasterTests
{
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(2f, 5f)]
    [InlineData(4f, 2.5f)]
    public void AntiAliasedCircleCoversItsAreaAtAnyFrameScale(float scale, float radius)
    {
        var canvas = new Canvas(32, 32);
        var frame = new Painter(canvas).Within(Vector2.Zero, scale);

        frame.Fill(new Circle(new Vector2(16.5f / scale), radius), Rgba.White);

        var covered = 0f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                covered += canvas.GetPixel(x, y).A;
            }
        }

        Assert.Equal(MathF.PI * 100f, covered, 100f * MathF.PI * 0.01f);
        Assert.Equal(0.5f, canvas.GetPixel(16, 6).A, 0.05f);
    }
}
