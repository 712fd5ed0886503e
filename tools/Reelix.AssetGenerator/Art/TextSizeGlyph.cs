using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>A small and a large letter A side by side: the larger-text choice.</summary>
public sealed class TextSizeGlyph : WhiteGlyph
{
    protected override string Name => "TextSize";

    protected override IShape Shape() => new Union([.. Letter(new Vector2(30, 112), 46f, 6f), .. Letter(new Vector2(86, 112), 86f, 8f)]);

    /// <summary>An A standing on <paramref name="foot"/> (the middle of its base), <paramref name="height"/> tall.</summary>
    private static IShape[] Letter(Vector2 foot, float height, float stroke)
    {
        var halfWidth = height * 0.42f;
        var top = foot - new Vector2(0, height);
        var left = foot - new Vector2(halfWidth, 0);
        var right = foot + new Vector2(halfWidth, 0);
        var barY = foot.Y - (height * 0.38f);
        var barHalf = halfWidth * 0.38f;
        return
        [
            new Capsule(left, top, stroke),
            new Capsule(top, right, stroke),
            new Capsule(new Vector2(foot.X - barHalf - (stroke / 2f), barY), new Vector2(foot.X + barHalf + (stroke / 2f), barY), stroke),
        ];
    }
}
