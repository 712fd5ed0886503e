using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class LetterboxMappingTests
{
    public static TheoryData<string, float, float, float, float, float> Windows => new()
    {
        // name, window width, height, expected scale, offset x, offset y
        { "exact", 720, 1280, 1f, 0, 0 },
        { "default", 540, 960, 0.75f, 0, 0 },
        { "wide", 1920, 1080, 1080f / 1280f, 656, 0 },
        { "tall", 400, 1600, 400f / 720f, 0, 444 },
        { "tiny", 270, 480, 0.375f, 0, 0 },
        { "tiny and wide", 300, 100, 100f / 1280f, 121, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_stays_whole_and_centred_with_its_corners_on_the_letterbox_corners(string name, float width, float height, float scale, float offsetX, float offsetY)
    {
        var mapping = LetterboxMapping.Fit(width, height, TestCanvas.Size);

        Assert.True(Math.Abs(mapping.Scale - scale) < 1e-5f, $"{name}: scale {mapping.Scale}, expected {scale}");
        Assert.Equal((offsetX, offsetY), (mapping.OffsetX, mapping.OffsetY));
        Assert.True(mapping.CanvasArea.Right <= width + 1e-3f && mapping.CanvasArea.Bottom <= height + 1e-3f, $"{name}: the canvas leaves the window");
        Assert.True(Math.Abs(mapping.OffsetX - ((width - mapping.CanvasArea.Width) / 2)) < 1f, $"{name}: not centred across");
        Assert.True(Math.Abs(mapping.OffsetY - ((height - mapping.CanvasArea.Height) / 2)) < 1f, $"{name}: not centred down");

        AssertNear(new Vector2(offsetX, offsetY), mapping.CanvasToWindow(Vector2.Zero));
        AssertNear(new Vector2(offsetX + (720 * scale), offsetY), mapping.CanvasToWindow(new Vector2(720, 0)));
        AssertNear(new Vector2(offsetX, offsetY + (1280 * scale)), mapping.CanvasToWindow(new Vector2(0, 1280)));
        AssertNear(new Vector2(offsetX + (720 * scale), offsetY + (1280 * scale)), mapping.CanvasToWindow(new Vector2(720, 1280)));
    }

    [Theory]
    [InlineData(1920, 1080, 10, 540)]
    [InlineData(1920, 1080, 1900, 540)]
    [InlineData(400, 1600, 200, 10)]
    [InlineData(400, 1600, 200, 1590)]
    [InlineData(540, 960, -1, 100)]
    [InlineData(540, 960, 540, 100)]
    public void Window_points_in_the_border_are_outside_the_canvas(float width, float height, float x, float y) =>
        Assert.Null(LetterboxMapping.Fit(width, height, TestCanvas.Size).WindowToCanvas(new Vector2(x, y)));

    [Fact]
    public void A_minimised_window_shows_nothing_and_every_point_is_outside()
    {
        var mapping = LetterboxMapping.Fit(0, 0, TestCanvas.Size);

        Assert.Equal(0f, mapping.Scale);
        Assert.Null(mapping.WindowToCanvas(Vector2.Zero));
    }

    public static TheoryData<float, float> WindowSizes => new() { { 720, 1280 }, { 540, 960 }, { 1920, 1080 }, { 400, 1600 }, { 270, 480 }, { 2560, 1440 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_click_on_a_button_seen_in_the_window_lands_on_that_button(float width, float height)
    {
        RectF[] buttons = [new(120, 1000, 480, 120), new(24, 24, 96, 96), new(600, 24, 96, 96), new(50, 700, 620, 112)];
        var mapping = LetterboxMapping.Fit(width, height, TestCanvas.Size);

        foreach (var button in buttons)
        {
            var onScreen = mapping.CanvasToWindow(new Vector2(button.CenterX, button.CenterY));
            var back = mapping.WindowToCanvas(onScreen);

            Assert.NotNull(back);
            Assert.True(button.Contains(back.Value.X, back.Value.Y), $"{width}x{height}: {onScreen} maps to {back}, outside {button}");
            Assert.DoesNotContain(buttons, other => other != button && other.Contains(back.Value.X, back.Value.Y));
        }
    }

    [Fact]
    public void The_window_pixel_at_a_canvas_corner_maps_back_to_that_corner()
    {
        var mapping = LetterboxMapping.Fit(1920, 1080, TestCanvas.Size);

        var topLeft = mapping.WindowToCanvas(new Vector2(656, 0));
        var bottomRight = mapping.WindowToCanvas(new Vector2(656 + 607.5f - 0.01f, 1080 - 0.01f));

        AssertNear(Vector2.Zero, topLeft!.Value);
        AssertNear(new Vector2(720, 1280), bottomRight!.Value, tolerance: 0.05f);
    }

    [Fact]
    public void The_canvas_the_mapping_is_given_sets_the_letterbox_and_what_lies_on_the_canvas()
    {
        var mapping = LetterboxMapping.Fit(1000, 1000, new CanvasSize(1600, 900));

        Assert.Equal(new RectF(0, 218, 1000, 562.5f), mapping.CanvasArea);
        Assert.Equal(new RectF(0, 0, 1600, 900), mapping.CanvasBounds);
        AssertNear(new Vector2(1500, 800), mapping.WindowToCanvas(mapping.CanvasToWindow(new Vector2(1500, 800)))!.Value);
        Assert.Null(mapping.WindowToCanvas(new Vector2(500, 217)));
        Assert.Null(mapping.WindowToCanvas(new Vector2(500, 781)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
