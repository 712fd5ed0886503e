using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Lines of text as one textured quad a glyph, from glyphs rasterised at the size the text is shown, each glyph
/// at whole window pixels so it stays crisp. An outline is the line drawn first in the outline colour, pushed out
/// in a ring of directions (more of them for a wide outline, so it stays round).
/// </summary>
internal sealed class TextTessellator : IDisposable
{
    private const float WideOutlinePixels = 6f;

    private static readonly Vector2[] OutlineDirections = Directions(8);
    private static readonly Vector2[] WideOutlineDirections = Directions(16);

    private readonly TextFonts _fonts;
    private readonly GlyphAtlas _atlas;
    private int _largestPixels;

    public TextTessellator(TextFonts fonts, ITextureUploader textures)
    {
        _fonts = fonts;
        _atlas = new GlyphAtlas(textures);
    }

    public GlyphAtlas Atlas => _atlas;

    public void BeginFrame(float scale)
    {
        _atlas.BeginFrame(scale);
        _largestPixels = Math.Clamp((int)MathF.Ceiling(_fonts.LargestSize * scale), 1, GlyphAtlas.PageSize / 2);
    }

    /// <summary>Rasterises the glyphs of a line not rasterised yet, before any is drawn, so the frame uploads each page once.</summary>
    public void Prepare(string text, float pixelSize, bool bold)
    {
        if (_fonts.Face(bold) is not { } face || pixelSize <= 0f)
        {
            return;
        }

        var rasterPixels = RasterPixels(pixelSize);
        foreach (var rune in text.EnumerateRunes())
        {
            if (face.TryResolve(rune.Value, out var shown))
            {
                _atlas.Get(face, bold, shown, rasterPixels);
            }
        }
    }

    /// <summary>Uploads the glyphs prepared since the last upload.</summary>
    public void Upload() => _atlas.Upload();

    /// <summary>
    /// One line, the top-left of its glyph box at <paramref name="origin"/> (window pixels), <paramref name="pixelSize"/>
    /// high; an outline of <paramref name="outlinePixels"/> when it is positive.
    /// </summary>
    public void Line(MeshSink sink, string text, Vector2 origin, float pixelSize, bool bold, Color color, Color outline, float outlinePixels)
    {
        if (_fonts.Face(bold) is not { } face || pixelSize <= 0f)
        {
            return;
        }

        var rasterPixels = RasterPixels(pixelSize);
        if (outlinePixels > 0f)
        {
            var directions = outlinePixels > WideOutlinePixels ? WideOutlineDirections : OutlineDirections;
            foreach (var direction in directions)
            {
                Glyphs(sink, face, bold, text, origin + (direction * outlinePixels), pixelSize, rasterPixels, outline);
            }
        }

        if (color.A > DrawList.InvisibleAlpha)
        {
            Glyphs(sink, face, bold, text, origin, pixelSize, rasterPixels, color);
        }
    }

    public void Dispose() => _atlas.Dispose();

    private static Vector2[] Directions(int count)
    {
        var directions = new Vector2[count];
        for (var step = 0; step < count; step++)
        {
            directions[step] = new Vector2(MathF.Cos(step * MathF.Tau / count), MathF.Sin(step * MathF.Tau / count));
        }

        return directions;
    }

    private int RasterPixels(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize), 1, _largestPixels);

    private void Glyphs(MeshSink sink, TrueTypeFace face, bool bold, string text, Vector2 origin, float pixelSize, int rasterPixels, Color color)
    {
        var unitsToPixels = pixelSize / face.Height;

        // Glyphs are drawn texel for texel at the whole pixel height nearest to the size; only text larger than
        // the largest size rasterised is stretched. The pen still moves by the exact advances.
        var stretch = pixelSize > rasterPixels + 0.5f ? pixelSize / rasterPixels : 1f;
        var baseline = MathF.Round(origin.Y + (face.Ascent * unitsToPixels));
        var pen = origin.X;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!face.TryResolve(rune.Value, out var shown))
            {
                continue;
            }

            var glyph = _atlas.Get(face, bold, shown, rasterPixels);
            if (glyph.Width > 0)
            {
                var left = MathF.Round(pen + (glyph.Left * stretch));
                var top = MathF.Round(baseline + (glyph.Top * stretch));
                var right = left + (glyph.Width * stretch);
                var bottom = top + (glyph.Height * stretch);
                var a = sink.Vertex(left, top, color, glyph.U0, glyph.V0);
                var b = sink.Vertex(right, top, color, glyph.U1, glyph.V0);
                var c = sink.Vertex(right, bottom, color, glyph.U1, glyph.V1);
                var d = sink.Vertex(left, bottom, color, glyph.U0, glyph.V1);
                sink.Quad(a, b, c, d, _atlas.Texture(glyph.Page));
            }

            pen += face.Advance(shown) * unitsToPixels;
        }
    }
}
