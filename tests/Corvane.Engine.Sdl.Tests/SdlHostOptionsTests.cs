/*
 * Checks SdlHostOptions.Validate on its own, without opening a window. One test feeds it options
 * with a single bad setting or combination and looks for the matching words in the error; the
 * other passes sets that must go through without an exception.
 */
namespace Corvane.Engine.Sdl.Tests;

public sealed class SdlHostOptionsTests
{
    /// <summary>
    /// Each row pairs a fragment of the expected message with the options that cause it. Several
    /// sit right on a limit: frame 0 is refused because frames count from 1, and a click at x =
    /// TestCanvas.Width is refused because the canvas ends just before 720.
    /// </summary>
    public static TheoryData<string, SdlHostOptions> Invalid => new()
    {
        { "frame limit", new SdlHostOptions { Canvas = TestCanvas.Size, FrameLimit = 0 } },
        { "fixed frame time", new SdlHostOptions { Canvas = TestCanvas.Size, FixedFrameTime = TimeSpan.Zero } },
        { "fixed frame time", new SdlHostOptions { Canvas = TestCanvas.Size, FixedFrameTime = TimeSpan.FromSeconds(1) } },
        { "scripted click", new SdlHostOptions { Canvas = TestCanvas.Size, ScriptedClicks = [new ScriptedClick(0, 10, 10)] } },
        { "scripted click", new SdlHostOptions { Canvas = TestCanvas.Size, ScriptedClicks = [new ScriptedClick(3, float.NaN, 10)] } },
        { "on the 720 × 1280 canvas", new SdlHostOptions { Canvas = TestCanvas.Size, ScriptedClicks = [new ScriptedClick(3, TestCanvas.Width, 10)] } },
        { "on the 720 × 1280 canvas", new SdlHostOptions { Canvas = TestCanvas.Size, ScriptedClicks = [new ScriptedClick(3, 10, -1)] } },
        { "Two scripted clicks", new SdlHostOptions { Canvas = TestCanvas.Size, ScriptedClicks = [new ScriptedClick(3, 10, 10), new ScriptedClick(3, 20, 20)] } },
        { "PNG", new SdlHostOptions { Canvas = TestCanvas.Size, Screenshots = [new ScreenshotRequest("/tmp/shot.jpg")] } },
        { "PNG", new SdlHostOptions { Canvas = TestCanvas.Size, Screenshots = [new ScreenshotRequest(" ")] } },
        { "screenshot frame", new SdlHostOptions { Canvas = TestCanvas.Size, Screenshots = [new ScreenshotRequest("/tmp/shot.png", 0)] } },
        { "window needs a positive size", new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = 0, WindowHeight = 960 } },
        { "window needs a positive size", new SdlHostOptions { Canvas = TestCanvas.Size, MinimumWindowHeight = -1 } },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void Options_that_make_no_sense_are_refused_by_name(string named, SdlHostOptions options)
    {
        // Only Validate may throw; building the options, which happens in the data rows, accepts
        // anything.
        var error = Assert.Throws<ArgumentException>(options.Validate);

        Assert.Contains(named, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Defaults_and_a_full_automation_set_are_accepted()
    {
        new SdlHostOptions { Canvas = TestCanvas.Size }.Validate();
        new SdlHostOptions
        {
            // The two clicks are allowed because their frames, 10 and 40, differ. The upper-case
            // .PNG shows that the extension check ignores case, and the last screenshot names no
            // frame.
            Canvas = TestCanvas.Size,
            FrameLimit = 120,
            FixedFrameTime = TimeSpan.FromSeconds(1.0 / 60),
            ScriptedClicks = [new ScriptedClick(10, 360, 860), new ScriptedClick(40, 360, 1100)],
            Screenshots = [new ScreenshotRequest("/tmp/menu.PNG", 5), new ScreenshotRequest("/tmp/end.png")],
        }.Validate();
        // This point lies outside 720 × 1280, so passing shows that clicks are measured against
        // the canvas in the same options.
        new SdlHostOptions { Canvas = new CanvasSize(1080, 1920), ScriptedClicks = [new ScriptedClick(3, 1000, 1800)] }.Validate();
    }
}
