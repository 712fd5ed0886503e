using System.Globalization;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// The child side of the window-manager check: a window with one button, tapped from outside with xdotool a
/// number of times; prints how many clicks the button took and how many repeats were dropped.
/// </summary>
internal static class TapSession
{
    public const string ClicksLine = "clicks: ";
    public const string EchoesLine = "echoes: ";

    public static int Run(int taps)
    {
        var echoes = 0;
        using var log = new EngineLog(Console.Out);
        log.MessageReceivedThreaded += (message, _, _) => echoes += message.StartsWith("A click repeated at once", StringComparison.Ordinal) ? 1 : 0;
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log, FrameLimit = 1, FixedFrameTime = TimeSpan.FromMilliseconds(16) });
        Button? button = null;
        host.RegisterScene("Button", scene =>
        {
            var play = scene.CreateObject("Play");
            play.Rect = new RectF(120, 500, 480, 280);
            button = play.AddComponent<Button>();
        });
        host.LoadScene("Button");
        RunFrames(host, 60);
        var window = host.X11Window.ToString(CultureInfo.InvariantCulture);
        for (var tap = 0; tap < taps; tap++)
        {
            // A different point each time, so a tap never repeats the one before on purpose.
            var point = host.Mapping.CanvasToWindow(new System.Numerics.Vector2(200 + (tap * 30), 550 + (tap * 20)));
            Xdotool.Run("mousemove", "--window", window, ((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture), "click", "1");

            // Until the tap has come in (a busy machine may take a while), then long enough for a copy to follow it.
            for (var frame = 0; frame < 300 && button!.ClickCount <= tap; frame++)
            {
                host.Run();
            }

            RunFrames(host, 10);
        }

        Console.WriteLine(ClicksLine + button!.ClickCount.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine(EchoesLine + echoes.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    private static void RunFrames(SdlHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Run();
        }
    }
}
