/*
 * Each test puts text into a draw list, builds it into quads that take their glyphs from atlas
 * pages, and checks either the pixels drawn from the mesh or its vertices. The texture counters
 * show when pages are created, updated and released, which makes the reuse of glyphs between
 * frames visible. Expected widths come from the same fonts that the builder draws with, so
 * measuring and drawing are held to each other. A fixture keeps its list and its pages from one
 * render to the next, and the order of the renders therefore matters in the tests that count
 * textures.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>Text built into glyph quads and drawn on the processor: where the glyphs land, at what size, in which fonts.</summary>
public sealed class TextMeshTests
{
    private static readonly Color Background = MeshFixture.Background;
    private static readonly Color Ink = Color.FromHex("#FFF6D5");
    private static readonly Color Edge = Color.FromHex("#7A4B00");

    /// <summary>
    /// Density is the number of window pixels for each canvas unit. At density 2 and size 40 the
    /// ink must start between x 39 and 44 and between y 60 and 84, and end between y 108 and 140.
    /// </summary>
    [Theory]
    [InlineData(1, 40f, false)]
    [InlineData(2, 40f, true)]
    [InlineData(3, 18f, false)]
    public void Glyphs_land_inside_the_text_box_and_fill_its_measured_width(int density, float size, bool bold)
    {
        const string text = "¡Hola, Qué tal!";
        var fixture = new MeshFixture(300 * density, 100 * density, 300, 100);
        var origin = new Vector2(20f, 30f);
        var width = TestFonts.Fonts.Measure(text, size, bold);
        fixture.List.DrawText(text, origin, width, size, bold, Ink);

        var ink = InkBounds(fixture.Render(), Ink);

        // The box in window pixels, one pixel of slack for the glyphs' side bearings and rounding.
        Assert.InRange(ink.Left, (origin.X * density) - 1, (origin.X + 2f) * density);
        // The right bound is exclusive, one past the last inked pixel. The 3 units of slack allow
        // for the space after the last glyph, while text drawn at a wrong scale falls outside.
        Assert.InRange(ink.Right, (origin.X + width - 3f) * density, ((origin.X + width) * density) + 1);
        Assert.InRange(ink.Top, origin.Y * density, (origin.Y + (size * 0.3f)) * density);
        Assert.InRange(ink.Bottom, (origin.Y + (size * 0.6f)) * density, (origin.Y + size) * density);
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_size_shown_and_drawn_texel_for_texel_at_whole_pixels()
    {
        // A single glyph without an outline, so corners 0 and 2 are the opposite corners of its
        // one quad. The origin is fractional on purpose, to show that the corners are still moved
        // to whole pixels.
        static (float Height, List<MeshVertex> Corners) Glyph(int density)
        {
            var fixture = new MeshFixture(100 * density, 100 * density, 100, 100);
            fixture.List.DrawText("H", new Vector2(10.3f, 10.7f), 40f, 40f, true, Ink);
            fixture.Render();
            var corners = fixture.Mesh.Vertices.ToArray().ToList();
            // V is a fraction of the page, so multiplied by the page size it gives rows of texels.
            // Equal to the height in pixels, it means one texel for each pixel and no blurring.
            var atlasRows = (corners[2].V - corners[0].V) * GlyphAtlas.PageSize;
            Assert.Equal(corners[2].Y - corners[0].Y, atlasRows, 0.01f);
            return (corners[2].Y - corners[0].Y, corners);
        }

        var (single, corners) = Glyph(1);
        var (twice, _) = Glyph(2);

        // Both heights are whole pixels, so doubling one can miss the other by about a pixel. A
        // glyph merely stretched from the smaller size would already fail the texel check inside
        // the helper.
        Assert.Equal(2f * single, twice, 1.5f);
        Assert.All(corners, corner => Assert.True(corner.X == MathF.Round(corner.X) && corner.Y == MathF.Round(corner.Y), $"({corner.X}, {corner.Y}) is not a whole pixel"));
    }

    [Fact]
    public void An_outline_surrounds_the_glyphs_in_its_colour()
    {
        var fixture = new MeshFixture(200, 100, 200, 100);
        fixture.List.DrawText("I", new Vector2(50f, 20f), 20f, 60f, true, Ink, Edge, 4f);

        var pixels = fixture.Render();
        // The high threshold keeps only pixels almost wholly in the fill colour, so blended pixels
        // between fill and outline do not widen the bounds.
        var ink = InkBounds(pixels, Ink, least: 0.9f);
        var middle = (ink.Top + ink.Bottom) / 2;

        Assert.Equal(Ink, pixels[(ink.Left + ink.Right) / 2, middle], MeshFixture.Near);
        // Two pixels out from the fill is within the outline of 4, and seven pixels out on the
        // right is past it. The middle row avoids the ends of the letter, where the outline turns.
        Assert.Equal(Edge, pixels[ink.Left - 2, middle], MeshFixture.Near);
        Assert.Equal(Edge, pixels[ink.Right + 2, middle], MeshFixture.Near);
        Assert.Equal(Background, pixels[ink.Right + 7, middle], MeshFixture.Near);
    }

    [Fact]
    public void A_character_the_game_does_not_show_is_drawn_as_a_question_mark()
    {
        // A fresh fixture for each text starts from empty pages, so the same glyphs get the same
        // places in the atlas and whole vertices can be compared.
        static MeshVertex[] Quads(string text)
        {
            var fixture = new MeshFixture();
            fixture.List.DrawText(text, new Vector2(10f, 10f), 50f, 30f, false, Ink);
            fixture.Render();
            return fixture.Mesh.Vertices.ToArray();
        }

        Assert.Equal(Quads("a?b"), Quads("a日b"));
        // The measured width has to use the same replacement, or the layout would reserve a
        // different width from the one drawn.
        Assert.Equal(TestFonts.Fonts.Measure("a?b", 30f, false), TestFonts.Fonts.Measure("a日b", 30f, false));
    }

    [Fact]
    public void Glyphs_are_rasterised_again_when_the_scale_shown_changes()
    {
        var fixture = new MeshFixture();
        var builder = fixture.Builder;
        fixture.List.DrawText("Gira", new Vector2(10f, 10f), 60f, 30f, true, Ink);
        // Canvas and window are equal here, a scale of 1. The second build shows the same list at
        // 1.5, so only the scale differs between the two.
        builder.Build(fixture.List, LetterboxMapping.Fit(100, 100, new CanvasSize(100, 100)), fixture.Mesh);
        var small = fixture.Mesh.Vertices[2].Y - fixture.Mesh.Vertices[0].Y;
        var made = fixture.Textures.Created;

        builder.Build(fixture.List, LetterboxMapping.Fit(150, 150, new CanvasSize(100, 100)), fixture.Mesh);
        var large = fixture.Mesh.Vertices[2].Y - fixture.Mesh.Vertices[0].Y;

        Assert.Equal(1.5f * small, large, 1.5f);
        // Everything made for the old scale is released and as many textures are made again, so
        // glyphs of a past size do not pile up.
        Assert.Equal(made, fixture.Textures.Released);
        Assert.Equal(2 * made, fixture.Textures.Created);

        builder.Dispose();
        // The builder gives back its own textures. The one still live is not a glyph page and is
        // not included in the created count.
        Assert.Equal(1, fixture.Textures.Live);
    }

    [Fact]
    public void Glyph_pages_are_uploaded_once_a_frame_with_the_frame_s_glyphs_already_in_them()
    {
        var fixture = new MeshFixture();
        fixture.List.DrawText("Gira", new Vector2(10f, 10f), 60f, 20f, true, Ink, Edge, 2f);
        fixture.List.DrawText("gana", new Vector2(10f, 40f), 60f, 20f, false, Ink);

        fixture.Render();
        // Both weights and the outline share one page, created with its glyphs already in it, so
        // no update follows. The second render brings no new glyphs and touches no texture.
        Assert.Equal((1, 0), (fixture.Textures.Created, fixture.Textures.Updated));
        fixture.Render();
        Assert.Equal((1, 0), (fixture.Textures.Created, fixture.Textures.Updated));

        fixture.List.DrawText("¡Responde!", new Vector2(10f, 70f), 60f, 20f, false, Ink);
        var pixels = fixture.Render();
        // The new glyphs go into the page that exists: one update for all of them and no new page.
        Assert.Equal((1, 1), (fixture.Textures.Created, fixture.Textures.Updated));
        // The first two texts start at y 10 and 40 with a size of 20 and end above 75. Ink below
        // that proves the new glyphs were in the page before the frame was drawn.
        Assert.True(InkBounds(pixels, Ink).Bottom > 75);
    }

    [Fact]
    public void Pages_piled_up_by_growing_text_are_emptied_but_a_frame_that_needs_them_all_keeps_them()
    {
        // Shown six times larger than the canvas, large glyphs take a good part of a page each.
        var fixture = new MeshFixture(600, 600, 100, 100);
        const string text = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        fixture.List.DrawText(text, new Vector2(0f, 0f), 100f, 90f, true, Ink);
        fixture.Render();
        var pages = fixture.Builder.GlyphPages;
        var made = fixture.Textures.Created;
        // The same list again: pages that the frame still needs must not be emptied and filled
        // anew, however many they are.
        fixture.Render();
        Assert.True(pages > 4, $"The text took only {pages} pages.");
        Assert.Equal((pages, made), (fixture.Builder.GlyphPages, fixture.Textures.Created));

        fixture.List.Clear();
        fixture.List.DrawText("Hola", new Vector2(0f, 0f), 100f, 10f, true, Ink);
        fixture.Render();
        // The check follows the second frame, so the old pages may go on either of the two.
        fixture.Render();
        Assert.Equal(1, fixture.Builder.GlyphPages);
        // The one glyph page that is left, plus the live texture that is not a glyph page.
        Assert.Equal(2, fixture.Textures.Live);
    }

    [Fact]
    public void A_missing_font_is_reported_by_file_and_replaced_by_the_other_weight()
    {
        using var folder = new TempFolder();
        var missing = Path.Combine(folder.Path, "Missing.ttf");
        var broken = Path.Combine(folder.Path, "Broken.ttf");
        File.WriteAllText(broken, "not a font");
        var output = new StringWriter();
        using var log = new EngineLog(output);

        // The bold font still loads, so a request for regular text is measured with the bold
        // widths.
        using var onlyBold = TextFonts.Load(TestFonts.Options(regular: missing), log);
        // Neither weight can be read here, each for a different reason. Measuring then falls back
        // to the estimated widths, so layout goes on working while nothing is drawn.
        using var none = TextFonts.Load(TestFonts.Options(regular: missing, bold: broken), log);

        Assert.Equal(TestFonts.Fonts.Measure("Hola", 30f, true), onlyBold.Measure("Hola", 30f, false));
        Assert.False(none.HasFont);
        Assert.Equal(EstimatedTextMetrics.Instance.Measure("Hola", 30f, false), none.Measure("Hola", 30f, false));
        var logged = output.ToString();
        Assert.Contains($"Font {missing} could not be read (the file does not exist)", logged, StringComparison.Ordinal);
        Assert.Contains($"Font {broken} could not be read (it is not a TrueType font)", logged, StringComparison.Ordinal);
        Assert.Contains("no text is shown", logged, StringComparison.Ordinal);

        var fixture = new MeshFixture();
        using var builder = new FrameMeshBuilder(fixture.Textures, none, log);
        fixture.List.DrawText("Hola", new Vector2(10f, 10f), 50f, 30f, false, Ink);
        builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        Assert.Equal(0, fixture.Mesh.VertexCount);
    }

    [Fact]
    public void A_quiet_frame_of_text_is_built_again_without_allocating()
    {
        var fixture = new MeshFixture(400, 400, 100, 100);
        fixture.List.DrawText("¡Gira, responde y gana!", new Vector2(5f, 10f), 90f, 9f, false, Ink);
        fixture.List.DrawText("REELIX", new Vector2(5f, 40f), 90f, 24f, true, Ink, Edge, 2f);
        // The first build rasterises the glyphs and fills the page. Only the second one, which
        // finds them all there, is measured.
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: a build that drew nothing would not allocate either. A
        // glyph takes four vertices, so this asks for more than 20 glyphs.
        Assert.True(fixture.Mesh.VertexCount > 4 * 20);
    }

    /// <summary>The bounds of the pixels covered by <paramref name="color"/> at least <paramref name="least"/>.</summary>
    private static (int Left, int Top, int Right, int Bottom) InkBounds(MeshRasterizer pixels, Color color, float least = 0.25f)
    {
        // The bounds start inside out, so the first covered pixel sets all four. If none is
        // covered, right stays below left and the assertion below reports it.
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                // Right and bottom are kept one past the pixel, so a single covered pixel at (5,
                // 7) gives (5, 7, 6, 8).
                if (pixels.Coverage(x, y, color, Background) >= least)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
        }

        Assert.True(right > left, "No glyph was drawn.");
        return (left, top, right, bottom);
    }

}
