namespace Corvane.Engine;

/// <summary>
/// Draws a sprite, or without one a rounded rectangle (or ellipse/ring for radial fills), in its object's rectangle.
/// </summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>0..1, applied according to <see cref="FillMethod"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of the plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the plain rectangle is a vertical gradient from <see cref="Color"/> to this colour.</summary>
    public Color? GradientBottom { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>A darker copy drawn below the shape, offset downwards (0 for none).</summary>
    public float ShadowDepth { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>With a radial fill and no sprite: the ring's thickness (0 draws a filled pie).</summary>
    public float RingThickness { get; set; }

    /// <summary>Draws as an ellipse instead of a rectangle.</summary>
    public bool Ellipse { get; set; }
}
