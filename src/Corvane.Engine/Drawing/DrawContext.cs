namespace Corvane.Engine;

/// <summary>Where and how an object is drawn this frame, handed to each of its drawable components.</summary>
/// <param name="Rect">The object's rectangle on the canvas, its world scale applied.</param>
/// <param name="LayoutRect">The object's own rectangle, unscaled (text is laid out in it, so a scale animation never re-wraps).</param>
/// <param name="Scale">The object's world scale.</param>
/// <param name="Tint">The product of the object's tint and all its ancestors'.</param>
/// <param name="Metrics">The widths of text in the host's fonts.</param>
public readonly record struct DrawContext(RectF Rect, RectF LayoutRect, float Scale, Color Tint, ITextMetrics Metrics);
