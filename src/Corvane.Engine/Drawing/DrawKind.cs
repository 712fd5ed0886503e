namespace Corvane.Engine;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawKind
{
    /// <summary>A rounded rectangle or an ellipse, flat or graded from top to bottom.</summary>
    FillShape,

    /// <summary>A band of <see cref="DrawCommand.Width"/> just inside a rounded rectangle's or an ellipse's edge.</summary>
    OutlineShape,

    /// <summary>A pie or a ring swept clockwise from twelve o'clock through <see cref="DrawCommand.Amount"/> of a turn.</summary>
    Sector,

    /// <summary>A part of a sprite (<see cref="DrawCommand.Source"/>) stretched over the rectangle.</summary>
    Sprite,

    /// <summary>A sprite revealed clockwise from twelve o'clock through <see cref="DrawCommand.Amount"/> of a turn.</summary>
    SpriteSweep,

    /// <summary>One line of text, its glyph box's top-left corner at the rectangle's corner.</summary>
    Text,

    /// <summary>Limits what follows to the rectangle, or lifts the limit when <see cref="DrawCommand.Clipped"/> is false.</summary>
    Clip,
}
