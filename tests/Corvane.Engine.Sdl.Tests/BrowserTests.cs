/*
 * Checks that an accepted web address reaches the desktop handler unchanged and that refused ones
 * start nothing. The test puts a script named xdg-open first on the child's PATH, runs the
 * open-url command there, then compares the child's printed results with the file the script
 * wrote. The handler can outlive the child, so that file is waited for.
 */
using System.Runtime.Versioning;

namespace Corvane.Engine.Sdl.Tests;

public sealed class BrowserTests : IDisposable
{
    private readonly TempFolder _temp = new();

    [DesktopUrlHandlerFact]
    [UnsupportedOSPlatform("windows")]
    public void An_address_reaches_the_desktop_handler_as_one_argument_as_configured_and_refused_ones_start_nothing()
    {
        // A stand-in for the desktop's URL handler that writes down each argument it was given, one a line.
        var bin = Directory.CreateDirectory(Path.Combine(_temp.Path, "bin")).FullName;
        var handed = Path.Combine(_temp.Path, "handed.txt");
        var handler = Path.Combine(bin, "xdg-open");
        // One line is appended per argument, so an address split at its spaces would show up as
        // several lines.
        File.WriteAllText(handler, $"#!/bin/sh\nfor argument in \"$@\"; do printf '%s\\n' \"$argument\" >> '{handed}'; done\n");
        File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Mixed case, an accented letter, spaces and shell syntax would each reveal re-encoding,
        // splitting or evaluation on the way. It is passed with a space at either end, which must
        // be gone on arrival.
        const string survey = "https://Encuestas.Example.COM/encuesta?nombre=José&edad=30 ; $(touch x)";

        var (exitCode, output) = ChildProcess.Run(
            typeof(Program).Assembly,
            [Program.OpenUrlCommand, "file:///etc/passwd", "$(touch /tmp/reelix-pwned)", "--help", $" {survey} "],
            environment =>
            {
                environment["PATH"] = $"{bin}:/usr/bin:/bin";

                // No session bus: SDL would otherwise hand the address to a desktop portal instead.
                environment["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={Path.Combine(_temp.Path, "no-bus")}";
            });

        Assert.True(exitCode == 0, output);
        Assert.Equal(["opened: False", "opened: False", "opened: False", "opened: True"], output.Split('\n').Where(line => line.StartsWith("opened: ", StringComparison.Ordinal)));
        Assert.Equal(3, output.Split('\n').Count(line => line.Contains("only absolute http and https addresses are opened", StringComparison.Ordinal)));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(handed), TimeSpan.FromSeconds(20)), "the handler was never started");
        // The file exists from the first write, so this pause lets any further argument or second
        // start land before the exact comparison.
        Thread.Sleep(200);
        Assert.Equal([survey], File.ReadAllLines(handed));
        Assert.False(File.Exists("/tmp/reelix-pwned"));
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>Runs where SDL opens addresses through the desktop's xdg-open (Linux and the other free desktops).</summary>
    private sealed class DesktopUrlHandlerFactAttribute : FactAttribute
    {
        public DesktopUrlHandlerFactAttribute()
        {
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            {
                Skip = "SDL opens addresses through the system shell here, not through xdg-open.";
            }
        }
    }
}
