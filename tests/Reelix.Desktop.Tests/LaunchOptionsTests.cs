using Corvane;
using Corvane.Engine.Raylib;
using Reelix.Desktop.Launch;
using Xunit;

namespace Reelix.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    private static LaunchOptions Parse(params string[] tokens) => LaunchOptions.Parse(new Arguments(["reelix", .. tokens]));

    [Fact]
    public void The_automation_options_are_read_from_single_dash_names()
    {
        var options = Parse("-scene", "Questions", "-settings", "cumulative", "-frames", "120", "-screenshot", "a.png", "-seed", "7", "-clicks", "10:360,842; 40:360.5,1020", "-window", "800x600");

        Assert.Equal("Questions", options.Scene);
        Assert.Equal("GameSettingsCumulative", options.SettingsAsset);
        Assert.Equal(120, options.Frames);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal(7, options.Seed);
        Assert.Equal([new ScriptedClick(10, 360, 842), new ScriptedClick(40, 360.5f, 1020)], options.Clicks);
        Assert.Equal((800, 600), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.ValidateQuestions);
    }

    [Fact]
    public void Nothing_given_starts_the_game_with_normal_settings()
    {
        var options = Parse();

        Assert.Equal("Reelix", options.Scene);
        Assert.Equal("GameSettings", options.SettingsAsset);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.Empty(options.Clicks);
    }

    [Theory]
    [InlineData("-scene", "Casino")]
    [InlineData("-settings", "generous")]
    [InlineData("-frames", "0")]
    [InlineData("-frames", "many")]
    [InlineData("-clicks", "10;360,842")]
    [InlineData("-window", "big")]
    [InlineData("-screenshot")]
    public void A_wrong_option_is_named_in_a_clear_error(params string[] tokens)
    {
        var error = Assert.Throws<FormatException>(() => Parse(tokens));
        Assert.Contains(tokens[0], error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_launcher_answers_a_bad_command_line_with_its_usage_code_and_no_stack_trace()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(LaunchExitCode.BadOptions, Launcher.Run(["reelix", "-seed", "1", "-seed", "2"], output, errors));
        Assert.Contains("-seed", errors.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_question_validator_runs_from_the_launcher_and_the_shipped_asset_passes()
    {
        var output = new StringWriter();

        Assert.Equal(0, Launcher.Run(["reelix", "-validate-questions"], output, new StringWriter()));
        Assert.Equal(2, Launcher.Run(["reelix", "-validate-questions", "/nonexistent/questions.json"], output, new StringWriter()));
    }
}
