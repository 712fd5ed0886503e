using System.Numerics;

namespace Corvane.Engine;

/// <summary>A text in its object's rectangle.</summary>
public sealed class Label : Component, IDrawable
{
    private Layout? _layout;

    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; } = true;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to half) when the text does not fit the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public void Draw(DrawList list, in DrawContext context)
    {
        if (string.IsNullOrWhiteSpace(Text))
        {
            return;
        }

        var color = Color.Multiply(context.Tint);
        var outline = OutlineColor.Multiply(context.Tint);
        var block = Arrange(context.LayoutRect, context.Metrics);
        var scale = context.Scale;
        var rect = context.Rect;
        var size = block.FontSize * scale;
        var lines = block.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var position = new Vector2(rect.X + (line.X * scale), rect.Y + (line.Y * scale));
            list.DrawText(line.Text, position, line.Width * scale, size, Bold, color, outline, OutlineWidth * scale);
        }
    }

    /// <summary>Lays out in the label's own (unscaled) box, again only when the text, the box or the fonts change.</summary>
    private TextBlock Arrange(RectF layoutBox, ITextMetrics metrics)
    {
        var box = new TextBox(layoutBox.Width, layoutBox.Height, FontSize, Alignment, VerticalAlignment, Wrap, ShrinkToFit);
        if (_layout is { } cached && cached.Text == Text && cached.Box == box && cached.Bold == Bold && ReferenceEquals(cached.Metrics, metrics))
        {
            return cached.Block;
        }

        return Rearrange(box, metrics);
    }

    // Apart from the cache check, so the measuring closure is only made when the text must be laid out again.
    private TextBlock Rearrange(TextBox box, ITextMetrics metrics)
    {
        var bold = Bold;
        var block = TextLayout.Arrange(Text, box, (text, size) => metrics.Measure(text, size, bold));
        _layout = new Layout(Text, box, bold, metrics, block);
        return block;
    }

    private sealed record Layout(string Text, TextBox Box, bool Bold, ITextMetrics Metrics, TextBlock Block);
}
