namespace Corvane.Engine;

/// <summary>
/// One step of a <see cref="DrawList"/>, in canvas units with every transform already applied. A value type the
/// list keeps in a reused buffer, so recording a frame allocates nothing.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>The shape's bounds, the sprite's destination, the text line's glyph box or the clip area.</summary>
    public RectF Rect { get; init; }

    /// <summary>The fill (the top of a gradient), the sprite's tint or the text's colour.</summary>
    public Color Color { get; init; }

    /// <summary>The bottom of a gradient, or the colour of a text's outline.</summary>
    public Color SecondColor { get; init; }

    /// <summary>Whether the shape is an ellipse rather than a rounded rectangle.</summary>
    public bool Ellipse { get; init; }

    /// <summary>A rounded rectangle's corner radius.</summary>
    public float Radius { get; init; }

    /// <summary>An outline's or a ring's thickness (0 for a pie), or a text outline's width.</summary>
    public float Width { get; init; }

    /// <summary>The part of a turn a sector or a sprite sweep covers (0..1).</summary>
    public float Amount { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The part of the sprite shown, in 0..1 of its size; a negative width mirrors it.</summary>
    public RectF Source { get; init; }

    /// <summary>Mirrors a sprite sweep's picture left to right.</summary>
    public bool Flip { get; init; }

    /// <summary>Draws the sprite in grey, as a control that cannot be used.</summary>
    public bool Grey { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>For <see cref="DrawKind.Clip"/>: whether a limit applies from here on.</summary>
    public bool Clipped { get; init; }
}
