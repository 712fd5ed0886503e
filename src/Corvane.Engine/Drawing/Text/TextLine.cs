namespace Corvane.Engine;

/// <summary>One laid-out line: its text, the top-left corner of its glyph box relative to the text box, its width.</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);
