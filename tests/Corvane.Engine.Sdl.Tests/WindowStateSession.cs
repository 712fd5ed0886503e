/*
 * Steps one window through fullscreen, minimised and restored, and prints a yes or no line for
 * each step. WindowManagerTests starts it as a child process and searches the output for those
 * lines, so the step names here and there must match. A failed step does not stop the session or
 * change its exit code of 0; only the printed line tells.
 */
using System.Globalization;
using SDL;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// The child side of the window-state check, under a window manager (fullscreen and minimising need one): enters
/// and leaves fullscreen, minimises and restores, and prints what the host reported at each step.
/// </summary>
internal static unsafe class WindowStateSession
{
    public static int Run()
    {
        using var log = new EngineLog(Console.Out);
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Log = log, FrameLimit = 1, FixedFrameTime = TimeSpan.FromMilliseconds(16) });
        host.RegisterScene("Panel", scene =>
        {
            var panel = scene.CreateObject("Panel");
            panel.Rect = new RectF(100, 100, 300, 300);
            panel.AddComponent(new Image { Color = Color.FromHex("#2E86DE") });
        });
        host.LoadScene("Panel");
        RunUntil(host, () => host.PresentedFrames > 0);
        var windowed = host.Mapping;
        SDL_Rect bounds;
        SDL3.SDL_GetDisplayBounds(SDL3.SDL_GetDisplayForWindow(host.Window), &bounds);
        // The mapping expected in fullscreen is worked out from the bounds of the display the
        // window is on, so the check does not depend on a fixed screen size.
        var filled = LetterboxMapping.Fit(bounds.w, bounds.h, TestCanvas.Size);
        Print("windowed", windowed == LetterboxMapping.Fit(540, 960, TestCanvas.Size));

        host.SetFullscreen(true);
        // RunUntil comes first in the condition because the window manager answers some frames
        // later; the flag is read once the mapping has changed.
        Print("fullscreen", RunUntil(host, () => host.Mapping == filled) && host.IsFullscreen);
        host.SetFullscreen(false);
        Print("left fullscreen", RunUntil(host, () => host.Mapping == windowed) && !host.IsFullscreen);

        SDL3.SDL_MinimizeWindow(host.Window);
        var minimised = RunUntil(host, () => host.IsMinimised);
        // Both values are read after the host has noticed the minimising, since frames before that
        // may still advance the clock and draw. Ten frames later they must be unchanged.
        var clock = host.Scene!.Clock.Elapsed;
        var presented = host.PresentedFrames;
        RunFrames(host, 10);
        Print("minimised and still", minimised && host.Paused && host.Scene.Clock.Elapsed == clock && host.PresentedFrames == presented);

        SDL3.SDL_RestoreWindow(host.Window);
        // The clock is compared with its value while minimised, so going past it shows that time
        // runs again and not just that the window is back.
        Print("restored and going", RunUntil(host, () => !host.IsMinimised) && RunUntil(host, () => host.Scene.Clock.Elapsed > clock) && !host.Paused);
        return 0;
    }

    private static void Print(string step, bool held) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{step}: {(held ? "yes" : "no")}"));

    /// <summary>
    /// Unlike an assertion, a wait that uses up its 600 frames returns false, so the session can
    /// print no and go on to the next step.
    /// </summary>
    private static bool RunUntil(SdlHost host, Func<bool> done)
    {
        for (var frame = 0; frame < 600 && !done(); frame++)
        {
            host.Run();
        }

        return done();
    }

    private static void RunFrames(SdlHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Run();
        }
    }
}
