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
            Assert.Contains(TapSession.ClicksLine + Taps + "\n", output, StringComparison.Ordinal);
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

        // The manager takes the screen in well under a second; windows opened before it are still managed.
        Thread.Sleep(500);
        return process;
    }
}
