namespace Corvane.Engine;

/// <summary>A glyph of one weight at one pixel height.</summary>
internal readonly record struct GlyphKey(bool Bold, int PixelHeight, int Codepoint);
