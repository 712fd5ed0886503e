/*
 * Runs the open-window command in a child process, first with no display named and then with one
 * that should not answer, and expects the NoDisplay exit code with its message.
 */
namespace Corvane.Engine.Sdl.Tests;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":4093")]
    public void Without_a_display_that_answers_the_process_exits_with_the_message_and_no_crash(string? display)
    {
        var (exitCode, output) = ChildProcess.Run(typeof(Program).Assembly, [Program.OpenWindowCommand], environment =>
        {
            environment.Remove("WAYLAND_DISPLAY");
            environment.Remove("DISPLAY");
            environment.Remove("SDL_VIDEO_DRIVER");
            if (display is not null)
            {
                environment["DISPLAY"] = display;
            }
        });

        Assert.Equal(HostExitCode.NoDisplay, exitCode);
        Assert.Contains(DisplayUnavailableException.NoDisplayMessage, output, StringComparison.Ordinal);
        // Stack trace lines start this way, so an unhandled exception would fail here.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }
}
