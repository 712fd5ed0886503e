namespace Corvane.Engine;

/// <summary>The box a text is laid out in and how it sits there.</summary>
public readonly record struct TextBox(
    float Width,
    float Height,
    float FontSize,
    HorizontalAlignment Alignment = HorizontalAlignment.Center,
    VerticalAlignment VerticalAlignment = VerticalAlignment.Middle,
    bool Wrap = true,
    bool ShrinkToFit = true);
