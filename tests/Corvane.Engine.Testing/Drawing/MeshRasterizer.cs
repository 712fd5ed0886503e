using System.Numerics;

namespace Corvane.Testing;

/// <summary>
/// Draws a <see cref="FrameMesh"/> on the processor the way a renderer does: each triangle filled where it covers a
/// pixel's centre (shared edges drawn once), colours and texture coordinates interpolated across it, the texture
/// sampled at the nearest texel, the vertex colour times the texel blended over what is there, inside the batch's clip.
/// </summary>
public sealed class MeshRasterizer
{
    private readonly Vector4[] _pixels;

    public MeshRasterizer(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
        Array.Fill(_pixels, new Vector4(background.R, background.G, background.B, 1f));
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = _pixels[(y * Width) + x];
            return new Color(pixel.X, pixel.Y, pixel.Z, pixel.W);
        }
    }

    /// <summary>How far the pixel is towards <paramref name="color"/> from <paramref name="background"/> (0 untouched, 1 covered), by the channel that differs most.</summary>
    public float Coverage(int x, int y, Color color, Color background)
    {
        var pixel = this[x, y];
        var (dr, dg, db) = (color.R - background.R, color.G - background.G, color.B - background.B);
        return Math.Abs(dr) >= Math.Abs(dg) && Math.Abs(dr) >= Math.Abs(db) ? (pixel.R - background.R) / dr
            : Math.Abs(dg) >= Math.Abs(db) ? (pixel.G - background.G) / dg
            : (pixel.B - background.B) / db;
    }

    /// <summary>The area <paramref name="color"/> covers, in pixels: each pixel's coverage added up.</summary>
    public float CoveredArea(Color color, Color background)
    {
        var sum = 0f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                sum += Coverage(x, y, color, background);
            }
        }

        return sum;
    }

    public MeshRasterizer Draw(FrameMesh mesh, MemoryTextures textures)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        foreach (var batch in mesh.Batches)
        {
            var texture = textures[batch.Texture];
            var clip = batch.Clip ?? new PixelRect(0, 0, Width, Height);
            for (var i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                Fill(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], texture, clip, batch.Blend);
            }
        }

        return this;
    }

    /// <summary>The picture as 8-bit RGB rows, top first.</summary>
    public byte[] ToRgb()
    {
        var rgb = new byte[Width * Height * 3];
        for (var i = 0; i < _pixels.Length; i++)
        {
            rgb[(3 * i) + 0] = Byte(_pixels[i].X);
            rgb[(3 * i) + 1] = Byte(_pixels[i].Y);
            rgb[(3 * i) + 2] = Byte(_pixels[i].Z);
        }

        return rgb;
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    private static float Edge(MeshVertex a, MeshVertex b, float x, float y) => ((b.X - a.X) * (y - a.Y)) - ((b.Y - a.Y) * (x - a.X));

    // A pixel centre exactly on an edge belongs to the triangle on the edge's top or left side only.
    private static bool Inside(float weight, MeshVertex from, MeshVertex to) =>
        weight > 0f || (weight == 0f && ((from.Y == to.Y && to.X < from.X) || to.Y > from.Y));

    private void Fill(MeshVertex a, MeshVertex b, MeshVertex c, MemoryTextures.Texture texture, PixelRect clip, MeshBlend blend)
    {
        var area = Edge(a, b, c.X, c.Y);
        if (area == 0f)
        {
            return;
        }

        if (area < 0f)
        {
            (b, c) = (c, b);
            area = -area;
        }

        var left = Math.Max(Math.Max(0, clip.X), (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        var right = Math.Min(Math.Min(Width, clip.X + clip.Width), (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var top = Math.Max(Math.Max(0, clip.Y), (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        var bottom = Math.Min(Math.Min(Height, clip.Y + clip.Height), (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                var wa = Edge(b, c, px, py);
                var wb = Edge(c, a, px, py);
                var wc = Edge(a, b, px, py);
                if (!Inside(wa, b, c) || !Inside(wb, c, a) || !Inside(wc, a, b))
                {
                    continue;
                }

                var (ka, kb, kc) = (wa / area, wb / area, wc / area);
                var color = (ka * new Vector4(a.R, a.G, a.B, a.A)) + (kb * new Vector4(b.R, b.G, b.B, b.A)) + (kc * new Vector4(c.R, c.G, c.B, c.A));
                var u = (ka * a.U) + (kb * b.U) + (kc * c.U);
                var v = (ka * a.V) + (kb * b.V) + (kc * c.V);
                var texel = texture.At(Math.Clamp((int)MathF.Floor(u * texture.Width), 0, texture.Width - 1), Math.Clamp((int)MathF.Floor(v * texture.Height), 0, texture.Height - 1));
                var source = color * (new Vector4(texel.R, texel.G, texel.B, texel.A) / 255f);
                ref var pixel = ref _pixels[(y * Width) + x];
                var rgb = new Vector3(source.X, source.Y, source.Z) * source.W;
                var below = new Vector3(pixel.X, pixel.Y, pixel.Z);
                var blended = blend == MeshBlend.Additive ? below + rgb : rgb + (below * (1f - source.W));
                pixel = new Vector4(Vector3.Clamp(blended, Vector3.Zero, Vector3.One), 1f);
            }
        }
    }
}
