using System.Diagnostics;

namespace Corvane.Engine.Sdl.Tests;

public sealed class WindowManagerTests
{
    private const int Taps = 12;

    [WindowManagerFact]
    public void Under_a_window_manager_that_replays_focus_clicks_every_tap_is_one_click()
    {
        var (exitCode, output) = UnderAWindowManager([Program.TapCommand, Taps.ToString(System.Globalization.CultureInfo.InvariantCulture)], Tapped);

        Assert.True(exitCode == 0, output);
        var clicks = output.Split('\n').Single(line => line.StartsWith(TapSession.ClicksLine, StringComparison.Ordinal));
        Assert.True(clicks == TapSession.ClicksLine + Taps, $"{clicks} for {Taps} taps:\n{output}");
    }

    [WindowManagerFact]
    public void Fullscreen_fills_the_screen_and_gives_the_size_back_and_a_minimised_window_stops_the_clock_and_draws_nothing()
    {
        var (exitCode, output) = UnderAWindowManager([Program.WindowStateCommand], AllStepsHeld);

        Assert.True(exitCode == 0, output);
        foreach (var step in WindowSteps)
        {
            Assert.True(output.Contains($"{step}: yes\n", StringComparison.Ordinal), $"{step}:\n{output}");
        }
    }

    private static readonly string[] WindowSteps = ["windowed", "fullscreen", "left fullscreen", "minimised and still", "restored and going"];

    private static bool Tapped(string output) =>
        output.Contains(TapSession.ClicksLine + Taps + "\n", StringComparison.Ordinal);

    private static bool AllStepsHeld(string output) =>
        WindowSteps.All(step => output.Contains($"{step}: yes\n", StringComparison.Ordinal));

    /// <summary>
    /// Runs the child session on a private display under the window manager, once more on a fresh display when the
    /// first run did not hold: on a machine loaded by the whole suite the manager can be slow to map, focus or
    /// minimise, which is not what these tests look at. The second run's result is the one asserted.
    /// </summary>
    private static (int ExitCode, string Output) UnderAWindowManager(string[] command, Func<string, bool> held)
    {
        (int ExitCode, string Output) result = default;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            using var display = new PrivateDisplay();
            using var manager = StartWindowManager(display);
            try
            {
                result = ChildProcess.Run(typeof(Program).Assembly, command, display.Use);
            }
            finally
            {
                manager.Kill();
                manager.WaitForExit();
            }

            if (result.ExitCode == 0 && held(result.Output))
            {
                break;
            }
        }

        return result;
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
