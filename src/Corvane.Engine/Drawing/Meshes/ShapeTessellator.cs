using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Rounded rectangles, ellipses, outlines, pies and rings as triangles in window pixels, with edges smoothed
/// analytically: each edge fades from full to no coverage across one pixel centred on it, so a pixel half inside
/// is half covered and no pixel is drawn twice. Curves get more steps the larger they are on screen.
/// </summary>
internal sealed class ShapeTessellator
{
    /// <summary>Half the width of the fade across an edge, in window pixels.</summary>
    public const float HalfFeather = 0.5f;

    // A sector gets at least this many steps, however small: its ends must still meet at the right angles.
    private const int FewestSectorSteps = 8;

    private readonly ShapeEdge _edge = new();
    private readonly int[][] _loops = [new int[ShapeGeometry.MostPoints + 1], new int[ShapeGeometry.MostPoints + 1], new int[ShapeGeometry.MostPoints + 1], new int[ShapeGeometry.MostPoints + 1]];

    /// <summary>A filled rounded rectangle or ellipse, its colour graded from <paramref name="top"/> to <paramref name="bottom"/> of <paramref name="rect"/>.</summary>
    public void Fill(MeshSink sink, RectF rect, float radius, bool ellipse, Color top, Color bottom)
    {
        SetEdge(rect, radius, ellipse);
        var count = _edge.Count;

        // A shape thinner than a pixel covers only that part of the pixels it crosses.
        var coverage = Math.Clamp(Math.Min(rect.Width, rect.Height), 0f, 1f);
        var center = sink.Vertex(rect.CenterX, rect.CenterY, Graded(rect.CenterY, rect, top, bottom, coverage));
        var inner = WriteLoop(sink, 0, -HalfFeather, rect, top, bottom, coverage);
        var outer = WriteLoop(sink, 1, HalfFeather, rect, top, bottom, 0f);
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            sink.Triangle(center, inner[i], inner[j], TextureId.White);
            sink.Quad(inner[i], outer[i], outer[j], inner[j], TextureId.White);
        }
    }

    /// <summary>A band of <paramref name="width"/> pixels just inside the edge of a rounded rectangle or an ellipse.</summary>
    public void Outline(MeshSink sink, RectF rect, float radius, bool ellipse, float width, Color color)
    {
        if (width <= 0f)
        {
            return;
        }

        SetEdge(rect, radius, ellipse);
        var count = _edge.Count;
        var full = Math.Min(width, 1f);
        Span<float> offsets = [HalfFeather, HalfFeather - full, full - width - HalfFeather, -width - HalfFeather];
        Span<float> alphas = [0f, full, full, 0f];
        for (var loop = 0; loop < 4; loop++)
        {
            WriteLoop(sink, loop, offsets[loop], rect, color, color, alphas[loop]);
        }

        for (var loop = 0; loop < 3; loop++)
        {
            var from = _loops[loop];
            var to = _loops[loop + 1];
            for (var i = 0; i < count; i++)
            {
                var j = (i + 1) % count;
                sink.Quad(from[i], to[i], to[j], from[j], TextureId.White);
            }
        }
    }

    /// <summary>
    /// A pie (<paramref name="inner"/> 0) or a ring between the radii, centred on <paramref name="center"/>, swept
    /// clockwise from twelve o'clock through <paramref name="amount"/> of a turn; smoothed along its arcs, and a
    /// ring across its ends too.
    /// </summary>
    public void Sector(MeshSink sink, Vector2 center, float outer, float inner, float amount, Color color)
    {
        if (outer <= 0f || amount <= 0f)
        {
            return;
        }

        var sweep = Math.Min(amount, 1f) * 360f;
        var steps = Math.Clamp((int)MathF.Ceiling(sweep / 90f * ShapeGeometry.ArcSegments(outer)), FewestSectorSteps, ShapeGeometry.MostPoints);
        if (inner <= 0f)
        {
            var coverage = Math.Min(outer, 1f);
            var hub = sink.Vertex(center.X, center.Y, color.WithAlpha(color.A * coverage));
            var edge = WriteArc(sink, 0, center, Math.Max(0f, outer - HalfFeather), sweep, steps, color, coverage);
            var fade = WriteArc(sink, 1, center, outer + HalfFeather, sweep, steps, color, 0f);
            for (var i = 0; i < steps; i++)
            {
                sink.Triangle(hub, edge[i], edge[i + 1], TextureId.White);
                sink.Quad(edge[i], fade[i], fade[i + 1], edge[i + 1], TextureId.White);
            }

            return;
        }

        var width = outer - inner;
        var full = Math.Min(width, 1f);
        Span<float> radii = [outer + HalfFeather, outer + HalfFeather - full, inner - HalfFeather + full, Math.Max(0f, inner - HalfFeather)];
        Span<float> alphas = [0f, full, full, 0f];

        // A ring short of a whole turn has ends across it: they fade like its arcs, the band ending half a pixel
        // inside each end (less on a ring too short for that) and fading to nothing half a pixel beyond it.
        var ends = sweep < 360f ? Math.Min(HalfFeather, float.DegreesToRadians(sweep) * Math.Max(inner - HalfFeather, 0.01f) / 2f) : 0f;
        for (var loop = 0; loop < 4; loop++)
        {
            WriteArc(sink, loop, center, radii[loop], sweep, steps, color, alphas[loop], ends);
        }

        for (var loop = 0; loop < 3; loop++)
        {
            var from = _loops[loop];
            var to = _loops[loop + 1];
            for (var i = 0; i < steps; i++)
            {
                sink.Quad(from[i], to[i], to[i + 1], from[i + 1], TextureId.White);
            }
        }

        if (ends > 0f)
        {
            End(sink, center, radii, 0, -90f, -HalfFeather, color);
            End(sink, center, radii, steps, -90f + sweep, HalfFeather, color);
        }
    }

    /// <summary>Along the tangent from a ring's end, the fade from the band's last points (<paramref name="step"/> of each loop) to nothing.</summary>
    private void End(MeshSink sink, Vector2 center, ReadOnlySpan<float> radii, int step, float degrees, float along, Color color)
    {
        var angle = float.DegreesToRadians(degrees);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tangent = new Vector2(-direction.Y, direction.X) * along;
        var clear = color.WithAlpha(0f);
        Span<int> faded = stackalloc int[4];
        for (var loop = 0; loop < 4; loop++)
        {
            var point = center + (direction * radii[loop]) + tangent;
            faded[loop] = sink.Vertex(point.X, point.Y, clear);
        }

        for (var loop = 0; loop < 3; loop++)
        {
            sink.Quad(_loops[loop][step], faded[loop], faded[loop + 1], _loops[loop + 1][step], TextureId.White);
        }
    }

    private static Color Graded(float y, RectF rect, Color top, Color bottom, float alpha)
    {
        var color = top;
        if (top != bottom)
        {
            var t = rect.Height <= 0f ? 0f : Math.Clamp((y - rect.Y) / rect.Height, 0f, 1f);
            color = Color.Lerp(top, bottom, t);
        }

        return color.WithAlpha(color.A * alpha);
    }

    private void SetEdge(RectF rect, float radius, bool ellipse)
    {
        var curve = ellipse ? Math.Max(rect.Width, rect.Height) / 2f : radius;
        _edge.Set(rect, radius, ellipse, ShapeGeometry.ArcSegments(curve + HalfFeather));
    }

    private int[] WriteLoop(MeshSink sink, int slot, float offset, RectF rect, Color top, Color bottom, float alpha)
    {
        var loop = _loops[slot];
        for (var i = 0; i < _edge.Count; i++)
        {
            var point = _edge.Point(i, offset);
            loop[i] = sink.Vertex(point.X, point.Y, Graded(point.Y, rect, top, bottom, alpha));
        }

        return loop;
    }

    /// <summary>An arc's points; with <paramref name="ends"/>, its first and last pulled that far inwards along it.</summary>
    private int[] WriteArc(MeshSink sink, int slot, Vector2 center, float radius, float sweep, int steps, Color color, float alpha, float ends = 0f)
    {
        var loop = _loops[slot];
        var shade = color.WithAlpha(color.A * alpha);
        for (var step = 0; step <= steps; step++)
        {
            var angle = float.DegreesToRadians(-90f + (sweep * step / steps));
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var point = center + (direction * radius);
            if (step == 0 || step == steps)
            {
                point += new Vector2(-direction.Y, direction.X) * (step == 0 ? ends : -ends);
            }

            loop[step] = sink.Vertex(point.X, point.Y, shade);
        }

        return loop;
    }
}
