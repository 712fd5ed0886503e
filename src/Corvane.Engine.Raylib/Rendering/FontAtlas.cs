using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// One font rasterised and packed into an atlas with its mipmaps, all on the processor, so it can be made on
/// another thread while the window opens; <see cref="Upload"/> then only hands the atlas to the graphics driver.
/// The steps are raylib's own font loading, split at the upload, except that the atlas keeps one byte a pixel
/// (each pixel's coverage, read as alpha through <see cref="AlphaSwizzle"/>) instead of raylib's grey and alpha.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Raylib's padding around each glyph of a TTF atlas, so filtering never bleeds in a neighbour.
    private const int GlyphPadding = 4;

    private Font _font;
    private Raylib_cs.Image _atlas;
    private bool _handedOver;

    private FontAtlas(Font font, Raylib_cs.Image atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The font of <paramref name="file"/> at <paramref name="baseSize"/> pixels, or null when it cannot be read.</summary>
    public static FontAtlas? Build(string file, int baseSize, int[] codepoints)
    {
        var dataSize = 0;
        var data = LoadFileData(file, ref dataSize);
        if (data == null)
        {
            return null;
        }

        try
        {
            GlyphInfo* glyphs;
            fixed (int* points = codepoints)
            {
                glyphs = LoadFontData(data, dataSize, baseSize, points, codepoints.Length, FontType.Default);
            }

            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
            // Text is drawn from the atlas alone; a copy of each glyph's bitmap (raylib keeps one) would only
            // hold a few megabytes for nothing.
            for (var i = 0; i < codepoints.Length; i++)
            {
                UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            atlas = CoverageOf(atlas, UsedRows(recs, codepoints.Length, atlas.Height));
            ImageMipmaps(ref atlas);
            var font = new Font
            {
                BaseSize = baseSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = glyphs,
                Recs = recs,
            };
            return new FontAtlas(font, atlas);
        }
        finally
        {
            UnloadFileData(data);
        }
    }

    /// <summary>
    /// Uploads the atlas (the window must be open) and returns the font, which the caller unloads. The atlas keeps
    /// its one byte a pixel where the driver reads that byte as alpha; elsewhere, or without
    /// <paramref name="oneByte"/>, it is widened back to raylib's grey and alpha, which draws as is.
    /// </summary>
    public Font Upload(bool oneByte = true)
    {
        _handedOver = true;
        if (oneByte)
        {
            // A texture the driver refused goes back as it is; the font set reports it.
            var texture = LoadTextureFromImage(_atlas);
            if (!IsTextureValid(texture) || AlphaSwizzle.TryApply(texture.Id))
            {
                _font.Texture = texture;
                UnloadImage(_atlas);
                _atlas = default;
                return _font;
            }

            UnloadTexture(texture);
        }

        var widened = GreyAndAlphaOf(_atlas);
        UnloadImage(_atlas);
        _atlas = widened;
        ImageMipmaps(ref _atlas);
        _font.Texture = LoadTextureFromImage(_atlas);
        UnloadImage(_atlas);
        _atlas = default;
        return _font;
    }

    /// <summary>
    /// The rows the glyphs take, padding included. Raylib rounds the atlas up to a power of two, which at these sizes
    /// leaves about half of it empty: the rest is cut off (the driver takes any height).
    /// </summary>
    private static int UsedRows(Rectangle* recs, int count, int height)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++)
        {
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }

        return Math.Clamp((int)MathF.Ceiling(bottom) + GlyphPadding, 1, height);
    }

    /// <summary>The alpha of the top <paramref name="rows"/> of raylib's white grey-and-alpha atlas alone; frees <paramref name="atlas"/>.</summary>
    private static Raylib_cs.Image CoverageOf(Raylib_cs.Image atlas, int rows)
    {
        var pixels = atlas.Width * rows;
        var source = (byte*)atlas.Data;
        var coverage = (byte*)MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++)
        {
            coverage[i] = source[(2 * i) + 1];
        }

        UnloadImage(atlas);
        return new Raylib_cs.Image { Data = coverage, Width = atlas.Width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The largest level of a coverage atlas as white grey and alpha.</summary>
    private static Raylib_cs.Image GreyAndAlphaOf(Raylib_cs.Image coverage)
    {
        var pixels = coverage.Width * coverage.Height;
        var source = (byte*)coverage.Data;
        var greyAlpha = (byte*)MemAlloc((uint)(2 * pixels));
        for (var i = 0; i < pixels; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[(2 * i) + 1] = source[i];
        }

        return new Raylib_cs.Image { Data = greyAlpha, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Frees everything when the font will not be used after all (nothing once it was uploaded).</summary>
    public void Discard()
    {
        if (_handedOver)
        {
            return;
        }

        _handedOver = true;
        UnloadImage(_atlas);
        UnloadFontData(_font.Glyphs, _font.GlyphCount);
        MemFree(_font.Recs);
        _atlas = default;
        _font = default;
    }
}
