using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Fills point loops through rlgl's triangle batch: flat or vertically graded, bands for outlines, arcs for rings
/// and pies, textured fans. Edges are smoothed analytically: a fringe one pixel wide (<c>feather</c>, in canvas
/// units) fades from the shape's colour to nothing outside it, so no pixel is drawn more than once for it.
/// </summary>
internal static class ShapeBatch
{
    /// <summary>Fills a convex loop as a fan from the rectangle's centre; the colour runs from top to bottom of <paramref name="bounds"/>.</summary>
    public static void FillConvex(ReadOnlySpan<Vector2> loop, RectF bounds, Color top, Color bottom, float feather)
    {
        if (loop.Length < 3)
        {
            return;
        }

        var center = new Vector2(bounds.CenterX, bounds.CenterY);
        Rlgl.CheckRenderBatchLimit(loop.Length * 9);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < loop.Length; i++)
        {
            var next = loop[(i + 1) % loop.Length];
            Vertex(center, Graded(center, bounds, top, bottom));
            Vertex(next, Graded(next, bounds, top, bottom));
            Vertex(loop[i], Graded(loop[i], bounds, top, bottom));
        }

        Fringe(loop, center, outward: true, feather, bounds, top, bottom);
        Rlgl.End();
    }

    /// <summary>Fills the band between two closed loops of equal length (an outline), smoothed on both edges.</summary>
    public static void FillBand(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, RectF bounds, Color color, float feather)
    {
        if (outer.Length < 3 || outer.Length != inner.Length)
        {
            return;
        }

        var c = color.ToRaylib();
        var center = new Vector2(bounds.CenterX, bounds.CenterY);
        Rlgl.CheckRenderBatchLimit(outer.Length * 18);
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

        Fringe(outer, center, outward: true, feather, bounds, color, color);
        Fringe(inner, center, outward: false, feather, bounds, color, color);
        Rlgl.End();
    }

    /// <summary>
    /// A ring between <paramref name="inner"/> and <paramref name="outer"/> (a pie when inner is 0) swept clockwise
    /// on screen from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/>, smoothed along its arcs.
    /// </summary>
    public static void FillArc(Vector2 center, float inner, float outer, float startDegrees, float sweepDegrees, int segments, Color color, float feather)
    {
        if (outer <= 0f || segments < 1)
        {
            return;
        }

        var c = color.ToRaylib();
        var clear = color.WithAlpha(0f).ToRaylib();
        var innerFringe = inner > feather;
        Rlgl.CheckRenderBatchLimit(segments * 18);
        Rlgl.Begin(DrawMode.Triangles);
        var previous = Direction(startDegrees);
        for (var step = 1; step <= segments; step++)
        {
            var direction = Direction(startDegrees + (sweepDegrees * step / segments));
            var outerA = center + (previous * outer);
            var outerB = center + (direction * outer);
            var innerA = center + (previous * inner);
            var innerB = center + (direction * inner);
            Quad(outerA, outerB, innerB, innerA, c, c);
            Quad(outerA + (previous * feather), outerB + (direction * feather), outerB, outerA, clear, c);
            if (innerFringe)
            {
                Quad(innerA, innerB, innerB - (direction * feather), innerA - (previous * feather), c, clear);
            }

            previous = direction;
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

    /// <summary>A band <paramref name="feather"/> wide along a closed convex loop, outside it (or inside), fading to nothing.</summary>
    private static void Fringe(ReadOnlySpan<Vector2> loop, Vector2 center, bool outward, float feather, RectF bounds, Color top, Color bottom)
    {
        if (feather <= 0f)
        {
            return;
        }

        var count = loop.Length;
        var side = outward ? 1f : -1f;
        var firstNormal = VertexNormal(loop, 0, center) * side;
        var normal = firstNormal;
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            var nextNormal = j == 0 ? firstNormal : VertexNormal(loop, j, center) * side;
            var a = loop[i];
            var b = loop[j];
            var colourA = Graded(a, bounds, top, bottom);
            var colourB = Graded(b, bounds, top, bottom);
            var clearA = colourA with { A = 0 };
            var clearB = colourB with { A = 0 };
            var fadedA = a + (normal * feather);
            var fadedB = b + (nextNormal * feather);
            Vertex(a, colourA);
            Vertex(fadedA, clearA);
            Vertex(b, colourB);
            Vertex(b, colourB);
            Vertex(fadedA, clearA);
            Vertex(fadedB, clearB);
            normal = nextNormal;
        }
    }

    /// <summary>The outward direction at a loop's point: the mean of its two edges' normals (a repeated point takes the other edge's).</summary>
    private static Vector2 VertexNormal(ReadOnlySpan<Vector2> loop, int index, Vector2 center)
    {
        var count = loop.Length;
        var point = loop[index];
        var sum = EdgeNormal(loop[(index + count - 1) % count], point, center) + EdgeNormal(point, loop[(index + 1) % count], center);
        var length = sum.Length();
        return length < 1e-6f ? Vector2.Normalize(point - center + new Vector2(1e-6f, 0f)) : sum / length;
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, Vector2 center)
    {
        var edge = to - from;
        var length = edge.Length();
        if (length < 1e-6f)
        {
            return Vector2.Zero;
        }

        var normal = new Vector2(edge.Y, -edge.X) / length;
        return Vector2.Dot(normal, ((from + to) / 2f) - center) < 0f ? -normal : normal;
    }

    private static Vector2 Direction(float degrees)
    {
        var angle = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Two triangles over a, b, c, d; a and b take <paramref name="first"/>, c and d <paramref name="second"/>.</summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor first, RlColor second)
    {
        Vertex(a, first);
        Vertex(b, first);
        Vertex(c, second);
        Vertex(a, first);
        Vertex(c, second);
        Vertex(d, second);
    }

    private static RlColor Graded(Vector2 point, RectF bounds, Color top, Color bottom)
    {
        if (top == bottom)
        {
            return top.ToRaylib();
        }

        var t = bounds.Height <= 0f ? 0f : Math.Clamp((point.Y - bounds.Y) / bounds.Height, 0f, 1f);
        return Color.Lerp(top, bottom, t).ToRaylib();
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
