using Xunit;

namespace Corvane.Engine.Raylib.Tests;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void The_display_check_reads_DISPLAY_and_WAYLAND_DISPLAY(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Opening_without_a_display_fails_with_the_clear_message()
    {
        var options = new RaylibHostOptions { EnvironmentVariable = _ => null };

        var error = Assert.Throws<DisplayUnavailableException>(() => RaylibHost.Open(options));

        Assert.Equal("No display available: set DISPLAY or run under xvfb-run", error.Message);
    }

    [Fact]
    public void A_process_without_a_display_exits_with_the_message_and_never_loads_raylib()
    {
        var (exitCode, output) = RunChild(display: null);

        Assert.Equal(HostExitCode.NoDisplay, exitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, output, StringComparison.Ordinal);
        Assert.Contains(Program.RaylibNotLoaded, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_reported_the_same_way_without_a_crash()
    {
        var (exitCode, output) = RunChild(display: ":4093");

        Assert.Equal(HostExitCode.NoDisplay, exitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, output, StringComparison.Ordinal);
    }

    private static (int ExitCode, string Output) RunChild(string? display) =>
        ChildProcess.Run([Program.OpenWindowCommand], environment =>
        {
            environment.Remove("WAYLAND_DISPLAY");
            environment.Remove("DISPLAY");
            if (display is not null)
            {
                environment["DISPLAY"] = display;
            }
        });
}
