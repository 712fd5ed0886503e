using Corvane.Scripts.Domain;

namespace Reelix.Desktop.Tests;

/// <summary>The built launcher in a child process, as a person at a terminal runs it.</summary>
public sealed class LauncherCommandLineTests
{
    public static TheoryData<string[], string> Refused => new()
    {
        { ["-Seed", "4"], "-Seed is not an option" },
        { ["--frames", "3"], "--frames is not an option" },
        { ["-scren", "x.png"], "-scren is not an option of Reelix (did you mean -screenshot?)." },
        { ["-frames", "3", "-clicks", ";"], "-clicks ';' holds no click" },
        { ["-seed", "abc"], "-seed needs a whole number" },
        { ["-window"], "-window needs a value" },
        { ["-window", "540x"], "-window must be WIDTHxHEIGHT" },
        { ["-window", "32767x32767"], "-window allows at most 16384 pixels a side" },
        { ["-screenshot-frame", "3"], "-screenshot-frame says which frame -screenshot saves" },
        { ["-frames", "3", "-frames", "4"], "\"-frames\" is given more than once" },
        { ["-frames", "3", "-clicks", "1:NaN,5"], "-clicks entry '1:NaN,5'" },
        { ["-frames", "3", "-clicks", "1:1e39,5"], "-clicks entry '1:1e39,5'" },
        { ["-frames", "3", "-screenshot", "x.txt"], "-screenshot needs a file ending in .png" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_it_does_not_understand_stops_it_with_the_fault_the_usage_and_code_64_before_anything_starts(string[] tokens, string message)
    {
        using var launcher = new LauncherProcess();

        var (exitCode, output, errors) = launcher.Run(tokens);

        Assert.True(exitCode == LaunchExitCode.BadOptions, $"exit {exitCode}\n{errors}\n{output}");
        Assert.StartsWith("Reelix: ", errors, StringComparison.Ordinal);
        Assert.Contains(message, errors, StringComparison.Ordinal);
        Assert.Contains(Launcher.Usage(ReelixApplication.Identity), errors, StringComparison.Ordinal);
        Assert.DoesNotContain("(Parameter", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors + output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(launcher.Home, "state")), "the game started: it wrote its state folder");
    }

    [Theory]
    [InlineData("-help")]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("-help", "-frames", "0")]
    [InlineData("-Seed", "4", "-h")]
    [InlineData("-seed", "1", "-seed", "2", "-?")]
    public void A_call_for_help_prints_the_usage_and_exits_whatever_else_is_given(params string[] tokens)
    {
        using var launcher = new LauncherProcess();

        var (exitCode, output, errors) = launcher.Run(tokens);

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains(Launcher.Usage(ReelixApplication.Identity), output, StringComparison.Ordinal);
        Assert.Empty(errors);
        Assert.False(Directory.Exists(Path.Combine(launcher.Home, "state")), "the game started: it wrote its state folder");
    }

    [WindowFact]
    public void A_window_larger_than_the_screen_opens_fitted_to_it()
    {
        using var launcher = new LauncherProcess();
        var shot = Path.Combine(launcher.Home, "fitted.png");

        var (exitCode, output, errors) = launcher.Run(["-window", "9000x16000", "-frames", "3", "-screenshot", shot]);

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains("The window 9000x16000 is larger than the screen", output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot));
    }
}
