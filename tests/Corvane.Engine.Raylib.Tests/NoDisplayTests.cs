using System.Diagnostics;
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

    private static (int ExitCode, string Output) RunChild(string? display)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(Program.OpenWindowCommand);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the child process did not finish");
        return (child.ExitCode, output.Result + errors.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
