/*
 * Draws shapes through the real mesh builder and checks the pixels that come out. Each test fills
 * the List of a MeshFixture, calls Render to build and rasterise it, and then probes single pixels
 * or sums their coverage. Unless a test asks for another window, one canvas unit is one pixel, and
 * pixel n spans n to n + 1 with its centre at n + 0.5. Curved and thin shapes are compared by
 * area, where no single pixel would tell enough.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>Shapes built into triangles and drawn on the processor: which pixels they cover, and how much.</summary>
public sealed class ShapeMeshTests
{
    /// <summary>
    /// Must be the colour that Render clears to, because Coverage and CoveredArea work out a
    /// pixel's share from the distance between the two colours.
    /// </summary>
    private static readonly Color Background = MeshFixture.Background;
    private static readonly Color Gold = Color.FromHex("#F7C948");
    private static readonly Color Green = Color.FromHex("#27AE60");

    [Fact]
    public void A_rounded_rectangle_covers_its_inside_leaves_the_outside_and_half_covers_pixels_its_edge_halves()
    {
        var fixture = new MeshFixture();
        // The rectangle spans x 10.5 to 70.5 and y 20 to 60, so its sides cut through pixels while
        // its top and bottom fall between them.
        fixture.List.FillRoundedRectangle(new RectF(10.5f, 20f, 60f, 40f), 12f, Gold, Gold);

        var pixels = fixture.Render();

        Assert.Equal(Gold, pixels[40, 40], MeshFixture.Near);
        Assert.Equal(Gold, pixels[11, 40], MeshFixture.Near);
        Assert.Equal(Background, pixels[9, 40], MeshFixture.Near);
        Assert.Equal(Background, pixels[40, 19], MeshFixture.Near);
        Assert.Equal(Background, pixels[71, 40], MeshFixture.Near);

        // The left edge runs through the middle of column 10; the right one (x = 70.5) through column 70.
        Assert.InRange(pixels.Coverage(10, 40, Gold, Background), 0.4f, 0.6f);
        Assert.InRange(pixels.Coverage(70, 40, Gold, Background), 0.4f, 0.6f);

        // The corner is cut by the radius: its pixel is untouched, one radius in is covered.
        Assert.Equal(Background, pixels[11, 20], MeshFixture.Near);
        Assert.Equal(Gold, pixels[22, 31], MeshFixture.Near);
    }

    [Theory]
    [InlineData(false, 100, 12f)]
    [InlineData(true, 100, 0f)]
    [InlineData(false, 400, 48f)]
    [InlineData(true, 400, 0f)]
    public void A_shape_s_coverage_adds_up_to_its_area(bool ellipse, int size, float radius)
    {
        var fixture = new MeshFixture(size);
        var rect = new RectF(size * 0.13f, size * 0.21f, size * 0.61f, size * 0.47f);
        if (ellipse)
        {
            fixture.List.FillEllipse(rect, Color.White, Color.White);
        }
        else
        {
            fixture.List.FillRoundedRectangle(rect, radius, Color.White, Color.White);
        }

        var pixels = fixture.Render();

        // Rounding removes (4 - π) r² from a rectangle's four corners together. At size 100 that
        // is 61 × 47 = 2867 less about 124, so roughly 2743 pixels, and the tolerance of half a
        // percent is about 14.
        var area = ellipse ? MathF.PI * rect.Width * rect.Height / 4f : (rect.Width * rect.Height) - ((4f - MathF.PI) * radius * radius);
        Assert.Equal(area, pixels.CoveredArea(Color.White, Background), area * 0.005f);
    }

    [Fact]
    public void A_gradient_runs_from_its_top_colour_to_its_bottom_colour()
    {
        var fixture = new MeshFixture();
        fixture.List.FillRoundedRectangle(new RectF(0f, 0f, 100f, 100f), 0f, Gold, Green);

        var pixels = fixture.Render();

        // A pixel takes the colour at its centre: row 0 lies at 0.5 / 100 = 0.005 of the way down,
        // row 50 at 0.505 and row 99 at 0.995.
        Assert.Equal(Color.Lerp(Gold, Green, 0.005f), pixels[50, 0], MeshFixture.Near);
        Assert.Equal(Color.Lerp(Gold, Green, 0.505f), pixels[50, 50], MeshFixture.Near);
        Assert.Equal(Color.Lerp(Gold, Green, 0.995f), pixels[50, 99], MeshFixture.Near);
        Assert.Equal(pixels[3, 50], pixels[97, 50], MeshFixture.Near);
    }

    [Fact]
    public void An_ellipse_leaves_the_corners_of_its_rectangle()
    {
        var fixture = new MeshFixture();
        fixture.List.FillEllipse(new RectF(10f, 30f, 80f, 40f), Gold, Gold);

        var pixels = fixture.Render();

        Assert.Equal(Gold, pixels[50, 50], MeshFixture.Near);
        Assert.Equal(Gold, pixels[12, 50], MeshFixture.Near);
        Assert.Equal(Gold, pixels[50, 31], MeshFixture.Near);
        // With radii 40 and 20 around (50, 50), this pixel's centre gives (35.5 / 40)² + (16.5 /
        // 20)² = 1.47; above 1 is outside. The probe at (12, 50) gives 0.88 and is inside.
        Assert.Equal(Background, pixels[14, 33], MeshFixture.Near);
        Assert.Equal(Background, pixels[85, 66], MeshFixture.Near);
    }

    [Fact]
    public void An_outline_is_a_band_inside_the_edge()
    {
        var fixture = new MeshFixture();
        fixture.List.OutlineRoundedRectangle(new RectF(10f, 10f, 80f, 80f), 10f, 6f, Green);

        var pixels = fixture.Render();

        // The band takes its 6 pixels inwards from the edge at 10, so rows 10 to 15 are covered
        // and row 9 stays free.
        Assert.Equal(Green, pixels[50, 10], MeshFixture.Near);
        Assert.Equal(Green, pixels[50, 15], MeshFixture.Near);
        Assert.Equal(Background, pixels[50, 17], MeshFixture.Near);
        Assert.Equal(Background, pixels[50, 50], MeshFixture.Near);
        Assert.Equal(Background, pixels[50, 9], MeshFixture.Near);
        Assert.Equal(Green, pixels[89, 50], MeshFixture.Near);
        Assert.Equal(Background, pixels[90, 50], MeshFixture.Near);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_thin_outline_covers_as_much_as_its_width(float width)
    {
        var fixture = new MeshFixture();
        // Starting at 10.3 keeps the edges off the pixel grid. A band 0.5 wide then fills no pixel
        // along a side completely, so only the summed coverage can show that it is neither lost
        // nor widened.
        fixture.List.OutlineRoundedRectangle(new RectF(10.3f, 10.3f, 80f, 80f), 0f, width, Color.White);

        var pixels = fixture.Render();

        // Outer square less inner square: for a width of 0.5 that is 6400 - 79² = 159, for 2 it is
        // 6400 - 76² = 624.
        var area = (80f * 80f) - ((80f - (2f * width)) * (80f - (2f * width)));
        Assert.Equal(area, pixels.CoveredArea(Color.White, Background), area * 0.03f);
    }

    [Theory]
    [InlineData(0.25f, new[] { 0 })]
    [InlineData(0.5f, new[] { 0, 1 })]
    [InlineData(0.75f, new[] { 0, 1, 2 })]
    [InlineData(1f, new[] { 0, 1, 2, 3 })]
    public void A_pie_runs_clockwise_from_twelve_o_clock(float amount, int[] coveredQuarters)
    {
        var fixture = new MeshFixture();
        // A thickness of 0 means a full pie, without a hole in the middle.
        fixture.List.FillSector(new RectF(10f, 10f, 80f, 80f), 0f, amount, Gold);

        var pixels = fixture.Render();

        // One probe in the middle of each quarter, clockwise from the top right.
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Since y grows downwards, -45° points to the top right and adding 90° turns
            // clockwise. The first probe lands at (67.7, 32.3), in pixel (67, 32).
            var angle = float.DegreesToRadians(-45f + (90f * quarter));
            var probe = new Vector2(50f + (MathF.Cos(angle) * 25f), 50f + (MathF.Sin(angle) * 25f));
            Assert.Equal(coveredQuarters.Contains(quarter) ? Gold : Background, pixels[(int)probe.X, (int)probe.Y], MeshFixture.Near);
        }

        Assert.Equal(Background, pixels[50, 8], MeshFixture.Near);
    }

    [Fact]
    public void A_ring_sweeps_its_band_and_leaves_its_middle()
    {
        var fixture = new MeshFixture();
        fixture.List.FillSector(new RectF(10f, 10f, 80f, 80f), 10f, 0.3f, Green);

        var pixels = fixture.Render();

        // The ring lies between radius 30 and 40 around (50, 50). This pixel is about 35 from the
        // centre, inside the band; the next one is about 20 away, in the hole.
        Assert.Equal(Green, pixels[55, 15], MeshFixture.Near);
        Assert.Equal(Background, pixels[55, 30], MeshFixture.Near);
        Assert.Equal(Background, pixels[50, 50], MeshFixture.Near);

        // 0.3 of a turn ends at 108°: past three o'clock, short of the bottom.
        Assert.Equal(Green, pixels[85, 52], MeshFixture.Near);
        Assert.Equal(Background, pixels[50, 85], MeshFixture.Near);
        Assert.Equal(Background, pixels[15, 50], MeshFixture.Near);
    }

    [Fact]
    public void A_ring_s_ends_fade_across_the_pixel_they_halve_and_its_area_is_its_share_of_the_band()
    {
        // Centred half a pixel down, a quarter ring ends along y = 50.5: through the middle of row 50.
        var fixture = new MeshFixture();
        fixture.List.FillSector(new RectF(10f, 10.5f, 80f, 80f), 10f, 0.25f, Color.White);

        var pixels = fixture.Render();

        // Column 85 lies midway across the band, which spans x 80 to 90 here, so only the ring's
        // end affects these three rows: full above, half on row 50, nothing below.
        Assert.InRange(pixels.Coverage(85, 50, Color.White, Background), 0.35f, 0.65f);
        Assert.Equal(1f, pixels.Coverage(85, 49, Color.White, Background), 0.02f);
        Assert.Equal(0f, pixels.Coverage(85, 51, Color.White, Background), 0.02f);
        // A quarter of the area between radius 40 and radius 30: π × 700 / 4, about 550 pixels.
        var area = MathF.PI * ((40f * 40f) - (30f * 30f)) / 4f;
        Assert.Equal(area, pixels.CoveredArea(Color.White, Background), area * 0.01f);
    }

    [Fact]
    public void Clips_limit_what_follows_and_nothing_spills_out_of_the_canvas()
    {
        // A 100 × 100 canvas shown at twice its size in a 300 × 200 window: a 50-pixel border left and right.
        var fixture = new MeshFixture(300, 200, 100, 100);
        // Sticks out of the canvas by 20 units on both sides. In the window the canvas covers
        // columns 50 to 249, so gold must stop exactly there.
        fixture.List.FillRoundedRectangle(new RectF(-20f, 0f, 140f, 10f), 0f, Gold, Gold);
        // In window pixels this clip is x 50 to 150 and y 80 to 200: offset 50 plus twice the
        // canvas value across, and twice the value down.
        fixture.List.PushClip(new RectF(0f, 40f, 50f, 60f));
        fixture.List.FillRoundedRectangle(new RectF(0f, 0f, 100f, 100f), 0f, Green, Green);
        fixture.List.PopClip();

        var pixels = fixture.Render();

        Assert.Equal(Gold, pixels[50, 5], MeshFixture.Near);
        Assert.Equal(Gold, pixels[249, 5], MeshFixture.Near);
        Assert.Equal(Background, pixels[49, 5], MeshFixture.Near);
        Assert.Equal(Background, pixels[250, 5], MeshFixture.Near);
        Assert.Equal(Green, pixels[50, 80], MeshFixture.Near);
        Assert.Equal(Green, pixels[149, 199], MeshFixture.Near);
        Assert.Equal(Background, pixels[150, 80], MeshFixture.Near);
        Assert.Equal(Background, pixels[100, 79], MeshFixture.Near);
        // The gold shape was drawn with no clip pushed, yet its batch needs one as well; that is
        // what keeps it out of the border.
        Assert.All(fixture.Mesh.Batches, batch => Assert.NotNull(batch.Clip));
    }

    [Fact]
    public void Curves_get_more_steps_the_larger_they_are_shown()
    {
        static int Vertices(int windowSize)
        {
            // The canvas stays at 100, so only the scale changes: 0.25, 1 or 4 for the sizes used
            // below. A new fixture for each call keeps the counts apart.
            var fixture = new MeshFixture(windowSize, windowSize, 100, 100);
            fixture.List.FillEllipse(new RectF(10f, 10f, 80f, 80f), Gold, Gold);
            fixture.Render();
            return fixture.Mesh.VertexCount;
        }

        Assert.True(Vertices(100) < Vertices(400));
        Assert.True(Vertices(25) < Vertices(100));
    }

    [Fact]
    public void A_quiet_frame_is_built_again_without_allocating()
    {
        var fixture = new MeshFixture(400, 400, 100, 100);
        fixture.List.FillRoundedRectangle(new RectF(10f, 10f, 80f, 30f), 8f, Gold, Green);
        fixture.List.OutlineEllipse(new RectF(10f, 50f, 40f, 40f), 3f, Green);
        fixture.List.PushClip(new RectF(50f, 50f, 50f, 50f));
        fixture.List.FillSector(new RectF(55f, 55f, 40f, 40f), 6f, 0.7f, Gold);
        fixture.List.PopClip();
        // This first build is the warm-up: it creates the fixture's builder on first use and lets
        // the mesh grow to the size of the frame. Without it those allocations would fall into the
        // measured build.
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);

        // The counter covers this thread alone, so tests running on others do not disturb it.
        // Nothing but the build may stand between the two readings, which is why the asserts come
        // after.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured frame really held shapes under more than one clip, and that the
        // zero was not earned by an empty mesh.
        Assert.True(fixture.Mesh.Batches.Count >= 2);
    }


}
