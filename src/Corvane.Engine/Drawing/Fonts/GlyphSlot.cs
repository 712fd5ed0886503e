namespace Corvane.Engine;

/// <summary>
/// Where a rasterised glyph sits: its atlas page and the part of it (0..1), and its box relative to the pen on the
/// baseline, in the pixels it was rasterised at. An empty glyph (a space) has no size and no page.
/// </summary>
internal readonly record struct GlyphSlot(int Page, float U0, float V0, float U1, float V1, int Left, int Top, int Width, int Height);
