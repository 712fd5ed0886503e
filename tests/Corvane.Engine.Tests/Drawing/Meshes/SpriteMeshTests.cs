/*
 * Each test fills a draw list with sprite commands, has it built into a mesh of textured
 * triangles, draws that mesh on the processor and compares single pixels with the colours the
 * geometry predicts. Pictures are written as small PNG files into a temporary folder owned by the
 * test instance, so the whole path from file to pixel is covered. Other tests look at the mesh,
 * the texture counters, the log or the decoded bytes directly. Commands stay in the list between
 * builds, and several tests build twice to show that the second build does no repeated work.
 */
namespace Corvane.Engine.Tests;

/// <summary>Sprites built into textured triangles and drawn on the processor: parts, mirrors, grey copies, small copies, sweeps.</summary>
public sealed class SpriteMeshTests : IDisposable
{
    private static readonly Color Background = MeshFixture.Background;
    private static readonly Color Red = Color.FromBytes(230, 40, 40);
    private static readonly Color Blue = Color.FromBytes(40, 60, 230);
    private static readonly Color Yellow = Color.FromBytes(240, 220, 30);
    private static readonly Color Green = Color.FromBytes(30, 200, 90);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test writes into a folder of
    /// its own and file names cannot collide between tests.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>A 16 × 16 picture in four quarters: red top left, blue top right, yellow bottom left, green bottom right.</summary>
    private Sprite Quarters => field ??= Picture("Quarters.png", 16, 16, (x, y) => (x < 8, y < 8) switch
    {
        (true, true) => Red,
        (false, true) => Blue,
        (true, false) => Yellow,
        _ => Green,
    });

    /// <summary>
    /// The first box spans 20 to 60, so its quarters meet at 40 and the probes at 25 and 55 fall
    /// well inside them.
    /// </summary>
    [Fact]
    public void A_sprite_covers_its_rectangle_with_its_picture_times_its_tint()
    {
        var fixture = new MeshFixture();
        var tint = new Color(1f, 1f, 1f, 0.5f);
        fixture.List.DrawSprite(Quarters, new RectF(20f, 20f, 40f, 40f), new RectF(0f, 0f, 1f, 1f), Color.White);
        fixture.List.DrawSprite(Quarters, new RectF(60f, 60f, 20f, 20f), new RectF(0f, 0f, 1f, 1f), tint);

        var pixels = fixture.Render();

        Assert.Equal(Red, pixels[25, 25], MeshFixture.Near);
        Assert.Equal(Blue, pixels[55, 25], MeshFixture.Near);
        Assert.Equal(Yellow, pixels[25, 55], MeshFixture.Near);
        Assert.Equal(Green, pixels[55, 55], MeshFixture.Near);
        // Pixel 19 is the last one before the box and pixel 60 the first one after it (20 + 40),
        // so these two pin both edges to the exact pixel.
        Assert.Equal(Background, pixels[19, 25], MeshFixture.Near);
        Assert.Equal(Background, pixels[60, 25], MeshFixture.Near);
        // The second box spans 60 to 80, so (62, 62) lies in its red quarter. With an alpha of 0.5
        // the result is halfway between the background and red.
        Assert.Equal(Color.Lerp(Background, Red, 0.5f), pixels[62, 62], MeshFixture.Near);
    }

    /// <summary>
    /// The clip spans 20 to 60 both ways. The first sprite starts at y = 70, below it, and the
    /// rounded rectangle at x = 65, right of it, so neither may leave a single vertex.
    /// </summary>
    [Fact]
    public void What_lies_wholly_outside_the_clip_gives_no_triangles_and_what_reaches_into_it_is_drawn_cut()
    {
        var fixture = new MeshFixture();
        fixture.List.PushClip(new RectF(20f, 20f, 40f, 40f));
        fixture.List.DrawSprite(Quarters, new RectF(20f, 70f, 40f, 40f), new RectF(0f, 0f, 1f, 1f), Color.White);
        fixture.List.FillRoundedRectangle(new RectF(65f, 20f, 20f, 20f), 4f, Red, Red);
        // Built without drawing, while the clip is still pushed, because only the vertex count
        // matters here. The list is not cleared, so the two rejected shapes are built again by the
        // render below.
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        Assert.Equal(0, fixture.Mesh.VertexCount);

        // Half a picture inside: drawn, and cut at the clip.
        fixture.List.DrawSprite(Quarters, new RectF(0f, 0f, 40f, 40f), new RectF(0f, 0f, 1f, 1f), Color.White);
        fixture.List.PopClip();
        var pixels = fixture.Render();

        // The box spans 0 to 40, so (30, 30) is in its green quarter and inside the clip, while
        // (10, 10) would be red but lies outside the clip. The last two probes sit where the
        // rejected shapes would have been.
        Assert.Equal(Green, pixels[30, 30], MeshFixture.Near);
        Assert.Equal(Background, pixels[10, 10], MeshFixture.Near);
        Assert.Equal(Background, pixels[30, 75], MeshFixture.Near);
        Assert.Equal(Background, pixels[70, 25], MeshFixture.Near);
    }

    /// <summary>
    /// The sign of the width only turns the part round; X stays the left edge of the part. So (0.5,
    /// -0.5) means the half from 0.5 to 1, mirrored, and not the half that ends at 0.5.
    /// </summary>
    [Fact]
    public void A_negative_width_mirrors_the_part_and_a_part_shows_only_that_part()
    {
        var fixture = new MeshFixture();
        fixture.List.DrawSprite(Quarters, new RectF(0f, 0f, 40f, 40f), new RectF(0f, 0f, -1f, 1f), Color.White);

        // The right half of the picture, mirrored: blue on the left of the bottom-right box, nothing red.
        fixture.List.DrawSprite(Quarters, new RectF(50f, 50f, 20f, 40f), new RectF(0.5f, 0f, -0.5f, 1f), Color.White);

        var pixels = fixture.Render();

        Assert.Equal(Blue, pixels[5, 5], MeshFixture.Near);
        Assert.Equal(Red, pixels[35, 5], MeshFixture.Near);
        Assert.Equal(Green, pixels[5, 35], MeshFixture.Near);
        Assert.Equal(Yellow, pixels[35, 35], MeshFixture.Near);
        // The second box spans x 50 to 70 and y 50 to 90. Blue near both its left and right edges
        // shows that the red half is not reached, and green at y = 85 that the height is not
        // mirrored.
        Assert.Equal(Blue, pixels[55, 55], MeshFixture.Near);
        Assert.Equal(Blue, pixels[68, 55], MeshFixture.Near);
        Assert.Equal(Green, pixels[60, 85], MeshFixture.Near);
    }

    [Fact]
    public void The_grey_look_is_a_grey_copy_of_the_picture_made_once()
    {
        var fixture = new MeshFixture();
        fixture.List.DrawSprite(Quarters, new RectF(20f, 20f, 40f, 40f), new RectF(0f, 0f, 1f, 1f), Color.White, grey: true);
        fixture.List.DrawSprite(Quarters, new RectF(70f, 20f, 20f, 20f), new RectF(0f, 0f, 1f, 1f), Color.White);

        var pixels = fixture.Render();
        // Rendered a second time only for the counter below: a grey copy made anew for each frame
        // would raise it above two.
        fixture.Render();

        Assert.Equal(Red.Desaturate(1f), pixels[25, 25], MeshFixture.Near);
        Assert.Equal(Green.Desaturate(1f), pixels[55, 55], MeshFixture.Near);
        Assert.Equal(Red, pixels[72, 22], MeshFixture.Near);
        // One texture for the picture in colour and one for its grey copy, although the sprite is
        // drawn in both looks and over two frames.
        Assert.Equal(2, fixture.Textures.Created);
    }

    [Fact]
    public void A_sprite_shown_much_smaller_than_its_pixels_is_drawn_from_a_smaller_copy()
    {
        // A checkerboard of single pixels: sampled from afar it would show black or white, never the grey it is.
        var board = Picture("Board.png", 256, 256, (x, y) => (x + y) % 2 == 0 ? Color.White : Color.Black);
        var fixture = new MeshFixture();
        fixture.List.DrawSprite(board, new RectF(10f, 10f, 32f, 32f), new RectF(0f, 0f, 1f, 1f), Color.White);

        var pixels = fixture.Render();

        var texture = fixture.Textures[Assert.Single(fixture.Mesh.Batches).Texture];
        // The width must cover the 32 pixels shown but stay under twice that, since at 64 another
        // halving would still be enough. From 256 the halvings run 128, 64, 32.
        Assert.InRange(texture.Width, 32, 63);
        for (var x = 10; x < 42; x += 5)
        {
            // Equal shares of black and white average to about 0.5. Seven probes across the box
            // keep one lucky pixel from passing the test.
            Assert.InRange(pixels[x, 20].R, 0.4f, 0.6f);
        }
    }

    /// <summary>
    /// Filtering blends the colour of neighbouring pixels even where their alpha is zero, so black
    /// hidden beside a white edge would show as a dark rim.
    /// </summary>
    [Fact]
    public void Invisible_pixels_beside_a_picture_s_edge_take_its_colour_so_filtering_never_darkens_the_edge()
    {
        // White inside, transparent black around it, as the asset generator writes its pictures.
        var file = TestPng.Write(_folder.File("Edge.png"), 8, 8, (x, y) => x is >= 2 and < 6 && y is >= 2 and < 6 ? ((byte)255, (byte)255, (byte)255, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)0));

        var picture = SpritePicture.Decode(file, out _)!;
        var halved = picture.Halved();

        // The visible square covers 2 to 5. Pixel (1, 3) touches its side and (6, 6) its corner,
        // so both take white and keep alpha 0, while (0, 0) touches nothing visible and stays
        // untouched.
        Assert.Equal((255, 255, 255, 0), Pixel(picture, 1, 3));
        Assert.Equal((255, 255, 255, 0), Pixel(picture, 6, 6));
        Assert.Equal((0, 0, 0, 0), Pixel(picture, 0, 0));
        Assert.Equal((255, 255, 255, 255), Pixel(picture, 3, 3));
        // In the 4 × 4 half the square covers 1 to 2, so (0, 0) and (3, 3) now touch its corners
        // and must be white but invisible as well.
        Assert.Equal((255, 255, 255, 255), Pixel(halved, 1, 1));
        Assert.Equal((255, 255, 255, 0), Pixel(halved, 0, 0));
        Assert.Equal((255, 255, 255, 0), Pixel(halved, 3, 3));
    }

    /// <summary>
    /// Each quarter of the amount uncovers one quarter of the box. Flipping mirrors the picture but
    /// not the direction of the sweep: at 0.75 the box still lacks only its top left, which then
    /// holds blue.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, new[] { "Blue" })]
    [InlineData(0.5f, false, new[] { "Blue", "Green" })]
    [InlineData(0.75f, true, new[] { "Red", "Yellow", "Green" })]
    public void A_sweep_reveals_the_picture_clockwise_from_twelve_o_clock(float amount, bool flip, string[] shown)
    {
        var fixture = new MeshFixture();
        fixture.List.DrawSpriteSweep(Quarters, new RectF(10f, 10f, 80f, 80f), amount, flip, Color.White);

        var pixels = fixture.Render();

        // Probes in the quarters clockwise from the top right; mirrored, the top right shows the red quarter.
        (int X, int Y, string Colour)[] probes = flip
            ? [(70, 30, "Red"), (70, 70, "Yellow"), (30, 70, "Green"), (30, 30, "Blue")]
            : [(70, 30, "Blue"), (70, 70, "Green"), (30, 70, "Yellow"), (30, 30, "Red")];
        foreach (var (x, y, colour) in probes)
        {
            // Colours not listed must show the background, so a sweep that uncovers too much fails
            // just as one that uncovers too little.
            var expected = shown.Contains(colour) ? Named(colour) : Background;
            Assert.Equal(expected, pixels[x, y], MeshFixture.Near);
        }
    }

    [Fact]
    public void A_sprite_file_that_cannot_be_read_is_reported_once_and_not_drawn()
    {
        // Two different failures: this file exists but holds plain text, while the missing one is
        // never written. Each has its own reason in the log.
        var broken = new Sprite("Broken", _folder.File("Broken.png"), 16, 16);
        File.WriteAllText(broken.FilePath, "not a picture");
        var missing = new Sprite("Missing", _folder.File("Missing.png"), 16, 16);
        var output = new StringWriter();
        var fixture = new MeshFixture();
        using var builder = new FrameMeshBuilder(fixture.Textures, TestFonts.Fonts, new EngineLog(output));
        fixture.List.DrawSprite(broken, new RectF(0f, 0f, 50f, 50f), new RectF(0f, 0f, 1f, 1f), Color.White);
        fixture.List.DrawSprite(missing, new RectF(50f, 50f, 50f, 50f), new RectF(0f, 0f, 1f, 1f), Color.White);

        builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        // The second build meets the same bad sprites again and must neither log them again nor
        // draw them.
        builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);

        Assert.Equal(0, fixture.Mesh.VertexCount);
        var logged = output.ToString();
        Assert.Single(logged.Split('\n'), line => line.Contains($"Sprite {missing.FilePath} could not be read (the file does not exist)", StringComparison.Ordinal));
        Assert.Single(logged.Split('\n'), line => line.Contains($"Sprite {broken.FilePath} could not be read (it is not a picture", StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_decoded_ahead_on_another_thread_are_uploaded_without_reading_the_file_again()
    {
        // Reading the property writes the PNG, so this has to happen before the task starts to
        // decode the file.
        var sprite = Quarters;
        var decoding = Task.Run(() => DecodedSprites.Decode([sprite.FilePath, _folder.File("Missing.png")]));
        // Waiting here makes sure the file has been read before it is deleted. The count is 1
        // because the missing file adds no entry.
        Assert.Equal(1, DecodedSprites.Await(decoding).Count);
        // With the file gone, the red pixel below can only come from the pixels decoded ahead.
        File.Delete(sprite.FilePath);
        var fixture = new MeshFixture();
        using var builder = new FrameMeshBuilder(fixture.Textures, TestFonts.Fonts, fixture.Log, decoding);
        fixture.List.DrawSprite(sprite, new RectF(20f, 20f, 40f, 40f), new RectF(0f, 0f, 1f, 1f), Color.White);

        builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        builder.ReleaseDecodedSprites();

        var pixels = new MeshRasterizer(100, 100, Background).Draw(fixture.Mesh, fixture.Textures);
        Assert.Equal(Red, pixels[25, 25], MeshFixture.Near);
        // The task still hands out the same result, and releasing has emptied it, so the decoded
        // pixels are no longer held there.
        Assert.Equal(0, DecodedSprites.Await(decoding).Count);
    }

    [Fact]
    public void A_quiet_frame_of_sprites_is_built_again_without_allocating()
    {
        var fixture = new MeshFixture(400, 400, 100, 100);
        fixture.List.DrawSprite(Quarters, new RectF(5f, 5f, 40f, 40f), new RectF(0f, 0f, -1f, 1f), Color.White, grey: true);
        fixture.List.DrawSpriteSweep(Quarters, new RectF(50f, 50f, 40f, 40f), 0.6f, false, Color.White);
        // The first build does the one-time work, such as reading the picture and making its grey
        // copy, so that it stays out of the measurement.
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);

        // Counted for this thread only, so tests running in parallel do not disturb it. Nothing
        // but the build may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Builder.Build(fixture.List, fixture.Mapping, fixture.Mesh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Any name other than the first three gives green, so the names in the inline data and in the
    /// probes must be spelled as here.
    /// </summary>
    private static Color Named(string colour) => colour switch
    {
        "Red" => Red,
        "Blue" => Blue,
        "Yellow" => Yellow,
        _ => Green,
    };

    /// <summary>
    /// Pixels lie row by row, four bytes each in the order red, green, blue, alpha. In a picture 8
    /// wide, (1, 3) starts at ((3 × 8) + 1) × 4 = 100.
    /// </summary>
    private static (int R, int G, int B, int A) Pixel(SpritePicture picture, int x, int y)
    {
        var at = ((y * picture.Width) + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]);
    }

    /// <summary>
    /// Rounds before the cast, because a cast alone cuts off the fraction and could turn a channel
    /// of 229.99 into 229. Channels are expected between 0 and 1.
    /// </summary>
    private static (byte, byte, byte, byte) Bytes(Color color) =>
        ((byte)MathF.Round(color.R * 255f), (byte)MathF.Round(color.G * 255f), (byte)MathF.Round(color.B * 255f), (byte)MathF.Round(color.A * 255f));


    private Sprite Picture(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var file = TestPng.Write(_folder.File(name), width, height, (x, y) => Bytes(pixel(x, y)));
        return new Sprite(name, file, width, height);
    }
}
