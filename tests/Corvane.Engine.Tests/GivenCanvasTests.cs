/*
 * Checks that canvas-wide rules follow the size in the host's options instead of a fixed one. One
 * test puts an overlay over a screen with a key binding, delivers a key, runs a frame and sees
 * whether the screen got it. The other checks that CanvasSize refuses sizes that are not positive
 * and finite, so a host cannot be given one.
 */
using System.Globalization;

namespace Corvane.Engine.Tests;

/// <summary>The engine's rules about the whole canvas read the canvas the host was given, whatever its size.</summary>
public sealed class GivenCanvasTests
{
    /// <summary>
    /// An overlay blocks keys only when it covers the canvas completely. Reaching past the edges
    /// still counts, but leaving one row of 900 free does not, and 720 × 1280 is not enough on a
    /// 1080 × 1920 canvas.
    /// </summary>
    public static TheoryData<string, float, float, RectF, bool> Overlays => new()
    {
        { "the whole of a smaller canvas", 360, 640, new RectF(0, 0, 360, 640), true },
        { "the whole of a bigger canvas", 1080, 1920, new RectF(0, 0, 1080, 1920), true },
        { "past every edge of a bigger canvas", 1080, 1920, new RectF(-10, -10, 1100, 1940), true },
        { "720 × 1280 of a bigger canvas", 1080, 1920, new RectF(0, 0, 720, 1280), false },
        { "a landscape canvas but its bottom row", 1600, 900, new RectF(0, 0, 1600, 899), false },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void A_pointer_blocker_stops_the_keys_below_it_when_it_covers_the_canvas_the_host_was_given(string name, float width, float height, RectF overlay, bool blocks)
    {
        var canvas = new CanvasSize(width, height);
        var pressed = new List<Key>();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = canvas });
        host.RegisterScene("Main", scene =>
        {
            scene.CreateObject("Screen").AddComponent(new KeyBindings()).On(Key.Space, () => pressed.Add(Key.Space));
            // Created after the screen, the overlay lies in front of it, and it has no key
            // bindings of its own: only its size can stop the key.
            var dim = scene.CreateObject("Dim");
            dim.Rect = overlay;
            dim.BlocksPointer = true;
        });
        host.LoadScene("Main");

        host.Services.Input.PressKey(Key.Space, repeat: false);
        host.Services.Input.ReleaseKey(Key.Space);
        // Input waits until a frame runs; a step of zero handles it without moving scene time.
        host.Step(TimeSpan.Zero);

        Assert.Equal(canvas, host.Scene.Canvas);
        Assert.True(blocks == (pressed.Count == 0), $"{name}: the screen below {(blocks ? "got" : "missed")} the key");
    }

    [Theory]
    [InlineData(0, 1280)]
    [InlineData(720, -1)]
    [InlineData(float.NaN, 1280)]
    [InlineData(720, float.PositiveInfinity)]
    public void A_canvas_without_a_positive_finite_size_is_refused_with_the_size_given(float width, float height)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new CanvasSize(width, height));

        // The expected text is built with the invariant culture, so the message must be too, or
        // the test would depend on the machine's number format.
        Assert.Contains($"(got {width.ToString(CultureInfo.InvariantCulture)} × {height.ToString(CultureInfo.InvariantCulture)})", error.Message, StringComparison.Ordinal);
    }
}
