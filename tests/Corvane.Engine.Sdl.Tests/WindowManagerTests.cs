using System.Diagnostics;
using Reelix.Testing;
using Xunit;

namespace Corvane.Engine.Sdl.Tests;

public sealed class WindowManagerTests
{
    private const int Taps = 12;

    [WindowManagerFact]
    public void Under_a_window_manager_that_replays_focus_clicks_every_tap_is_one_click()
    {
        using var display = new PrivateDisplay();
        using var manager = StartWindowManager(display);
        try
        {
            var (exitCode, output) = ChildProcess.Run([Program.TapCommand, Taps.ToString(System.Globalization.CultureInfo.InvariantCulture)], display.Use);

            Assert.True(exitCode == 0, output);
            var clicks = output.Split('\n').Single(line => line.StartsWith(TapSession.ClicksLine, StringComparison.Ordinal));
            Assert.True(clicks == TapSession.ClicksLine + Taps, $"{clicks} for {Taps} taps:\n{output}");
        }
        finally
        {
            manager.Kill();
            manager.WaitForExit();
        }
    }

    [WindowManagerFact]
    public void Fullscreen_fills_the_screen_and_gives_the_size_back_and_a_minimised_window_stops_the_clock_and_draws_nothing()
    {
        using var display = new PrivateDisplay();
        using var manager = StartWindowManager(display);
        try
        {
            var (exitCode, output) = ChildProcess.Run([Program.WindowStateCommand], display.Use);

            Assert.True(exitCode == 0, output);
            foreach (var step in (string[])["windowed", "fullscreen", "left fullscreen", "minimised and still", "restored and going"])
            {
                Assert.Contains($"{step}: yes\n", output, StringComparison.Ordinal);
            }
        }
        finally
        {
            manager.Kill();
            manager.WaitForExit();
        }
    }

    private static Process StartWindowManager(PrivateDisplay display)
    {
        var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        display.Use(start.Environment);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        // Ready once it has announced itself on the root window (a loaded machine may take seconds).
        var waited = Stopwatch.StartNew();
        while (!Announced(display) && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(50);
        }

        return process;
    }

    private static bool Announced(PrivateDisplay display)
    {
        var start = new ProcessStartInfo("xprop") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-display", display.Name!, "-root", "_NET_SUPPORTING_WM_CHECK"])
        {
            start.ArgumentList.Add(argument);
        }

        using var xprop = Process.Start(start)!;
        var output = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        return output.Contains("window id", StringComparison.Ordinal);
    }
}
