using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class GeometryTests
{
    private static readonly RectF Square = new(0, 0, 100, 100);

    [Theory]
    [InlineData(0.1f, 50f, 0f, 86.327f, 0f, 0)]
    [InlineData(0.25f, 50f, 0f, 100f, 50f, 1)]
    [InlineData(0.5f, 50f, 0f, 50f, 100f, 2)]
    [InlineData(0.75f, 50f, 0f, 0f, 50f, 3)]
    [InlineData(1f, 50f, 0f, 50f, 0f, 4)]
    public void A_radial_sweep_runs_clockwise_from_twelve_o_clock_along_the_edges(float amount, float startX, float startY, float endX, float endY, int corners)
    {
        var buffer = new Vector2[6];
        var points = buffer[..ShapeGeometry.RadialSweep(Square, amount, buffer)];

        AssertNear(new Vector2(startX, startY), points[0]);
        AssertNear(new Vector2(endX, endY), points[^1]);
        Assert.All(points, point => Assert.True(OnEdge(Square, point), $"{point} is not on the edge"));

        // Every corner passed on the way is part of the outline, so the fan covers the swept area exactly.
        Assert.Equal(corners + 2, points.Length);
    }

    [Fact]
    public void Nothing_is_swept_for_an_empty_fill() => Assert.Equal(0, ShapeGeometry.RadialSweep(Square, 0f, new Vector2[6]));

    [Fact]
    public void Nested_clips_are_intersected_and_popping_restores_the_outer_one()
    {
        var clips = new ClipStack();

        clips.Push(new RectF(0, 0, 100, 100));
        var inner = clips.Push(new RectF(50, -20, 100, 60));

        Assert.Equal(new RectF(50, 0, 50, 40), inner);
        Assert.Equal(new RectF(0, 0, 100, 100), clips.Pop());
        Assert.Null(clips.Pop());
    }

    [Fact]
    public void Clip_pixels_cover_the_whole_rectangle_in_the_window()
    {
        var mapping = new LetterboxMapping(2f, 10f, 0f, TestCanvas.Size);

        Assert.Equal((31, 41, 203, 101), mapping.CanvasToWindowPixels(new RectF(10.5f, 20.75f, 101.2f, 50.1f)));
    }

    [Fact]
    public void A_press_scale_around_a_centre_keeps_that_centre_in_place_and_composes()
    {
        var pressed = DrawTransform.Identity.ThenScaleAround(new Vector2(100, 100), 0.5f);

        AssertNear(new Vector2(100, 100), pressed.Apply(new Vector2(100, 100)));
        AssertNear(new Vector2(75, 75), pressed.Apply(new Vector2(50, 50)));

        var twice = pressed.ThenScaleAround(new Vector2(75, 75), 0.5f);
        AssertNear(new Vector2(75, 75), twice.Apply(new Vector2(50, 50)));
        Assert.Equal(0.25f, twice.Scale);
    }

    private static bool OnEdge(RectF rect, Vector2 point) =>
        MathF.Abs(point.X - rect.X) < 1e-3f || MathF.Abs(point.X - rect.Right) < 1e-3f ||
        MathF.Abs(point.Y - rect.Y) < 1e-3f || MathF.Abs(point.Y - rect.Bottom) < 1e-3f;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
