using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Sprites as textured triangles in window pixels: a quad over a part of the picture (mirrored where that part's
/// width or height is negative), or a fan around the centre revealing the picture clockwise from twelve o'clock.
/// </summary>
internal sealed class SpriteTessellator : IDisposable
{
    private readonly SpriteTextures _textures;

    public SpriteTessellator(ITextureUploader textures, EngineLog log, Task<DecodedSprites>? decoding) =>
        _textures = new SpriteTextures(textures, log, decoding);

    public SpriteTextures Textures => _textures;

    /// <summary>The part <paramref name="source"/> of the sprite over <paramref name="dest"/> (window pixels).</summary>
    public void Sprite(MeshSink sink, Sprite sprite, RectF dest, RectF source, Color tint, bool grey)
    {
        if (_textures.Get(sprite.FilePath, Math.Abs(source.Width), Math.Abs(source.Height), dest.Width, dest.Height, grey) is not { } texture)
        {
            return;
        }

        // The part is the span from X to X + |Width|; a negative width shows it mirrored (and so for the height).
        var (u0, u1) = Span(source.X, source.Width);
        var (v0, v1) = Span(source.Y, source.Height);
        var a = sink.Vertex(dest.X, dest.Y, tint, u0, v0);
        var b = sink.Vertex(dest.Right, dest.Y, tint, u1, v0);
        var c = sink.Vertex(dest.Right, dest.Bottom, tint, u1, v1);
        var d = sink.Vertex(dest.X, dest.Bottom, tint, u0, v1);
        sink.Quad(a, b, c, d, texture);
    }

    /// <summary>The sprite over <paramref name="dest"/> revealed clockwise from twelve o'clock through <paramref name="amount"/> of a turn.</summary>
    public void Sweep(MeshSink sink, Sprite sprite, RectF dest, float amount, bool flip, Color tint, bool grey)
    {
        if (_textures.Get(sprite.FilePath, 1f, 1f, dest.Width, dest.Height, grey) is not { } texture)
        {
            return;
        }

        Span<Vector2> boundary = stackalloc Vector2[6];
        var count = ShapeGeometry.RadialSweep(dest, amount, boundary);
        if (count < 2)
        {
            return;
        }

        var hub = Vertex(sink, new Vector2(dest.CenterX, dest.CenterY), dest, flip, tint);
        var previous = Vertex(sink, boundary[0], dest, flip, tint);
        for (var i = 1; i < count; i++)
        {
            var next = Vertex(sink, boundary[i], dest, flip, tint);
            sink.Triangle(hub, previous, next, texture);
            previous = next;
        }
    }

    public void Dispose() => _textures.Dispose();

    private static (float From, float To) Span(float start, float length) =>
        length < 0f ? (start - length, start) : (start, start + length);

    private static int Vertex(MeshSink sink, Vector2 point, RectF dest, bool flip, Color tint)
    {
        var u = (point.X - dest.X) / dest.Width;
        var v = (point.Y - dest.Y) / dest.Height;
        return sink.Vertex(point.X, point.Y, tint, flip ? 1f - u : u, v);
    }
}
