using System.Numerics;
using Reelix.AssetGenerator.Raster;
using Reelix.AssetGenerator.Raster.Shapes;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// The rounded tile every reel symbol sits on: a lighter face over a darker bottom lip, a soft
/// highlight along the top and a dark rim. Emblems are drawn around <see cref="Center"/>.
/// </summary>
public static class SymbolTile
{
    public const int SIZE = 192;
    public const float OUTLINE_WIDTH = 5f;

    private const float EDGE = 6f;
    private const float RADIUS = 36f;
    private const float LIP = 11f;

    public static readonly Vector2 Center = new(SIZE / 2f, (SIZE - LIP) / 2f);

    public static void Draw(Painter painter, Rgba color)
    {
        var silhouette = RoundedBox.FromEdges(EDGE, EDGE, SIZE - EDGE, SIZE - EDGE, RADIUS);
        var face = RoundedBox.FromEdges(EDGE, EDGE, SIZE - EDGE, SIZE - EDGE - LIP, RADIUS);

        painter.Fill(silhouette, color.Darken(0.32f));
        painter.Fill(face, LinearGradient.Vertical(EDGE, SIZE - EDGE - LIP, color.Lighten(0.22f), color.Darken(0.04f)));

        var gloss = face.Grow(-8f).And(HalfPlane.Above(SIZE * 0.42f));
        painter.Fill(gloss, LinearGradient.Vertical(EDGE, SIZE * 0.42f, Rgba.White.WithAlpha(0.28f), Rgba.White.WithAlpha(0f)));
        painter.Fill(face.Grow(-3f).Shell(3f).And(HalfPlane.Above(SIZE * 0.5f)), LinearGradient.Vertical(EDGE, SIZE * 0.5f, Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0f)));

        painter.Stroke(silhouette, 3f, color.Darken(0.55f));
    }

    /// <summary>The darker ink used for emblem outlines on a tile of this colour.</summary>
    public static Rgba InkFor(Rgba color) => color.Darken(0.62f);

    /// <summary>A soft shadow under an emblem, falling down onto the tile.</summary>
    public static void EmblemShadow(Painter painter, IShape emblem, Rgba tileColor) =>
        painter.Shadow(emblem, tileColor.Darken(0.6f).WithAlpha(0.35f), 4f, 0f, 6f);
}
