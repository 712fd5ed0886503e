namespace Corvane.Engine;

/// <summary>A laid-out text: the font size chosen and the lines to draw.</summary>
public sealed record TextBlock(float FontSize, IReadOnlyList<TextLine> Lines, bool Fits);
