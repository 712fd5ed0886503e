using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Corvane.Engine.Raylib;

/// <summary>Fills point loops through rlgl's triangle batch: flat or vertically graded, bands for outlines, textured fans.</summary>
internal static class ShapeBatch
{
    /// <summary>Fills a convex loop as a fan from the rectangle's centre; the colour runs from top to bottom of <paramref name="bounds"/>.</summary>
    public static void FillConvex(ReadOnlySpan<Vector2> loop, RectF bounds, Color top, Color bottom)
    {
        if (loop.Length < 3)
        {
            return;
        }

        var center = new Vector2(bounds.CenterX, bounds.CenterY);
        Rlgl.CheckRenderBatchLimit(loop.Length * 3);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < loop.Length; i++)
        {
            var next = loop[(i + 1) % loop.Length];
            Vertex(center, bounds, top, bottom);
            Vertex(next, bounds, top, bottom);
            Vertex(loop[i], bounds, top, bottom);
        }

        Rlgl.End();
    }

    /// <summary>Fills the band between two loops of equal length (an outline).</summary>
    public static void FillBand(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
    {
        if (outer.Length < 3 || outer.Length != inner.Length)
        {
            return;
        }

        var c = color.ToRaylib();
        Rlgl.CheckRenderBatchLimit(outer.Length * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < outer.Length; i++)
        {
            var j = (i + 1) % outer.Length;
            Vertex(outer[i], c);
            Vertex(inner[i], c);
            Vertex(outer[j], c);
            Vertex(outer[j], c);
            Vertex(inner[i], c);
            Vertex(inner[j], c);
        }

        Rlgl.End();
    }

    /// <summary>
    /// A fan of a texture around <paramref name="center"/> through <paramref name="boundary"/> (not closed); texture
    /// coordinates follow the position inside <paramref name="dest"/>, mapped onto <paramref name="source"/> (in 0..1 units).
    /// </summary>
    public static void TexturedFan(Texture2D texture, Vector2 center, ReadOnlySpan<Vector2> boundary, RectF dest, RectF source, Color tint)
    {
        if (boundary.Length < 2)
        {
            return;
        }

        var c = tint.ToRaylib();

        // Quads with a repeated last corner, as raylib draws its own textured shapes: a texture chosen before
        // rlBegin only sticks to a new draw call of the batch's quad mode, never to a triangle one.
        Rlgl.CheckRenderBatchLimit((boundary.Length - 1) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < boundary.Length; i++)
        {
            TexturedVertex(center, dest, source, c);
            TexturedVertex(boundary[i + 1], dest, source, c);
            TexturedVertex(boundary[i], dest, source, c);
            TexturedVertex(boundary[i], dest, source, c);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, RectF bounds, Color top, Color bottom)
    {
        var t = bounds.Height <= 0f ? 0f : Math.Clamp((point.Y - bounds.Y) / bounds.Height, 0f, 1f);
        Vertex(point, Color.Lerp(top, bottom, t).ToRaylib());
    }

    private static void Vertex(Vector2 point, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void TexturedVertex(Vector2 point, RectF dest, RectF source, RlColor color)
    {
        var u = source.X + ((point.X - dest.X) / dest.Width * source.Width);
        var v = source.Y + ((point.Y - dest.Y) / dest.Height * source.Height);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
