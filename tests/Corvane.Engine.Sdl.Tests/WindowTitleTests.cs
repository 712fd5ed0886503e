/*
 * Opens a window with a non-ASCII title and checks from outside the process, with xdotool and
 * xprop, that the X server holds it.
 */
using System.Diagnostics;
using System.Globalization;

namespace Corvane.Engine.Sdl.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTitleTests
{
    [XdotoolFact]
    public void The_window_shows_the_title_it_is_given()
    {
        const string Title = "Título de prueba 7f3a";
        using var log = new EngineLog();
        using var host = TestWindows.Open(new SdlHostOptions { Canvas = TestCanvas.Size, WindowWidth = TestWindows.Width, WindowHeight = TestWindows.Height, Title = Title, Log = log, FrameLimit = 1 });
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");
        host.Run();

        // Window managers show the UTF-8 title; xdotool finds the window by it (it fails when none has that name).
        Xdotool.Run("search", "--name", "de prueba 7f3a$");
        // The search pattern leaves out the accented letter, so this comparison is what checks the
        // encoding: xprop names the property's type before its value, and both must match.
        Assert.Equal($"_NET_WM_NAME(UTF8_STRING) = \"{Title}\"", WindowProperty(host.X11Window, "_NET_WM_NAME"));
    }

    private static string WindowProperty(long window, string name)
    {
        var start = new ProcessStartInfo("xprop") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in (string[])["-id", window.ToString(CultureInfo.InvariantCulture), name])
        {
            start.ArgumentList.Add(argument);
        }

        using var xprop = Process.Start(start)!;
        // Output is read to its end before waiting for the exit, because xprop could block on a
        // full pipe if nobody read it.
        var output = xprop.StandardOutput.ReadToEnd().Trim();
        Assert.True(xprop.WaitForExit(TimeSpan.FromSeconds(20)), "xprop did not finish");
        return output;
    }
}
