using System.Numerics;
using Raylib_cs;
using Reelix.Testing;
using Xunit;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Corvane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class CoverageAtlasTests
{
    private const int Width = 360;
    private const int Height = 64;

    [WindowFact]
    public void Text_from_the_one_byte_atlas_draws_the_same_pixels_as_from_the_grey_and_alpha_one()
    {
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 1 });
        var file = Path.Combine(ResourceLoader.DefaultRoot, FontSet.BoldFile);
        int[] codepoints = [.. FontCodepoints.All];
        var coverage = FontAtlas.Build(file, 48, codepoints)!.Upload(oneByte: true);
        var greyAlpha = FontAtlas.Build(file, 48, codepoints)!.Upload(oneByte: false);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, coverage.Texture.Format);
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, greyAlpha.Texture.Format);
            Assert.Equal(greyAlpha.Texture.Mipmaps, coverage.Texture.Mipmaps);

            // Drawn smaller than rasterised, so the mipmaps are read as well as the largest level.
            var swizzled = Render(coverage);
            var plain = Render(greyAlpha);

            Assert.True(plain.Count(pixel => pixel.G > 100) > 500, "the text left too few pixels to compare");
            var worst = swizzled.Zip(plain, (a, b) => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B))).Max();
            Assert.True(worst <= 2, $"a pixel differs by {worst} levels");
        }
        finally
        {
            UnloadFont(coverage);
            UnloadFont(greyAlpha);
        }
    }

    private static unsafe void DrawTextEx(Font font, ReadOnlySpan<byte> text, Vector2 position, float size, RlColor color)
    {
        var terminated = new byte[text.Length + 1];
        text.CopyTo(terminated);
        fixed (byte* utf8 = terminated)
        {
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)utf8, position, size, 0f, color);
        }
    }

    private static RlColor[] Render(Font font)
    {
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var target = LoadRenderTexture(Width, Height);
        try
        {
            BeginTextureMode(target);
            ClearBackground(new RlColor(40, 20, 90, 255));
            DrawTextEx(font, "¡Año Čáslavská, 5 €!"u8, new Vector2(8f, 12f), 30f, new RlColor(255, 220, 60, 230));
            DrawTextEx(font, "¿Qué río?"u8, new Vector2(8f, 44f), 13f, new RlColor(255, 255, 255, 255));
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            try
            {
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new RlColor[Width * Height];
                unsafe
                {
                    new ReadOnlySpan<RlColor>(image.Data, pixels.Length).CopyTo(pixels);
                }

                return pixels;
            }
            finally
            {
                UnloadImage(image);
            }
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }
}
