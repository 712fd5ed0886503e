/*
 * Opens a window for each row of sizes and compares the pixel size the host reports straight after
 * opening, without running a frame.
 */
namespace Corvane.Engine.Sdl.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests
{
    /// <summary>
    /// Without a requested size the 360 by 640 canvas decides. A request of 100 by 100 is raised to
    /// the minimum of 270 by 480, and 500 by 700 already exceeds it on both sides, so it stays.
    /// </summary>
    public static TheoryData<int?, int?, int, int, int, int> Sizes => new()
    {
        // Asked for, minimum, what opens.
        { null, null, 0, 0, 360, 640 },
        { 100, 100, 270, 480, 270, 480 },
        { 500, 700, 270, 480, 500, 700 },
    };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_window_opens_at_the_size_asked_for_or_the_canvas_and_never_below_the_minimum(int? width, int? height, int minimumWidth, int minimumHeight, int openWidth, int openHeight)
    {
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions
        {
            Canvas = new CanvasSize(360, 640),
            WindowWidth = width,
            WindowHeight = height,
            MinimumWindowWidth = minimumWidth,
            MinimumWindowHeight = minimumHeight,
            Log = log,
            FrameLimit = 1,
        });

        Assert.Equal((openWidth, openHeight), host.PixelSize);
    }
}
