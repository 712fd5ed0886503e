using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A uniform scale and a shift applied on top of the scene's own layout, for effects the scene tree does not
/// model (a held button shrinking with its children).
/// </summary>
public readonly record struct DrawTransform(float Scale, Vector2 Shift)
{
    public static DrawTransform Identity => new(1f, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => (point * Scale) + Shift;

    public RectF Apply(RectF rect)
    {
        var corner = Apply(new Vector2(rect.X, rect.Y));
        return new RectF(corner.X, corner.Y, rect.Width * Scale, rect.Height * Scale);
    }

    /// <summary>This transform followed by a scale of <paramref name="factor"/> around <paramref name="pivot"/> (in transformed coordinates).</summary>
    public DrawTransform ThenScaleAround(Vector2 pivot, float factor) =>
        new(Scale * factor, pivot + ((Shift - pivot) * factor));
}
