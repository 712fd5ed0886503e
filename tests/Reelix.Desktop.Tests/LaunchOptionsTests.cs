using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;

namespace Reelix.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    private static LaunchOptions Parse(params string[] tokens) => LaunchOptions.Parse(["reelix", .. tokens]);

    [Fact]
    public void The_automation_options_are_read_from_single_dash_names()
    {
        var options = Parse("-scene", "Questions", "-settings", "cumulative", "-frames", "99999999999", "-screenshot", "a.PNG", "-screenshot-frame", "30", "-seed", " +7 ", "-clicks", "10:360,842; 40:360.5,1020", "-window", "800x600", "-fullscreen");

        Assert.Equal("Questions", options.Scene);
        Assert.Equal("GameSettingsCumulative", options.SettingsAsset);
        Assert.Equal(99_999_999_999, options.Frames);
        Assert.Equal("a.PNG", options.ScreenshotPath);
        Assert.Equal(30, options.ScreenshotFrame);
        Assert.Equal(7, options.Seed);
        Assert.Equal([new ScriptedClick(10, 360, 842), new ScriptedClick(40, 360.5f, 1020)], options.Clicks);
        Assert.True(options.WindowSizeGiven);
        Assert.Equal((800, 600), (options.WindowWidth, options.WindowHeight));
        Assert.True(options.Fullscreen);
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
        Assert.False(options.WindowSizeGiven);
        Assert.Equal(ReelixGame.WindowSize, (options.WindowWidth, options.WindowHeight));
        Assert.False(options.Watch);
    }

    [Fact]
    public void Watch_is_a_switch_for_designers()
    {
        Assert.True(Parse("-watch").Watch);
        Assert.Contains("-watch", Launcher.Usage(ReelixApplication.Identity), StringComparison.Ordinal);
        Assert.Throws<FormatException>(() => Parse("-watch", "yes"));
    }

    [Fact]
    public void Watch_folder_names_the_folder_and_implies_watch()
    {
        foreach (var options in new[] { Parse("-watch-folder", "Assets/Resources"), Parse("-watch", "-watch-folder", "Assets/Resources") })
        {
            Assert.True(options.Watch);
            Assert.Equal("Assets/Resources", options.WatchFolder);
        }

        Assert.Null(Parse("-watch").WatchFolder);
        Assert.Contains("-watch-folder", Launcher.Usage(ReelixApplication.Identity), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "-validate-questions" }, "")]
    [InlineData(new[] { "-validate-questions", "mine.json" }, "mine.json")]
    public void The_question_validator_takes_its_file_or_none(string[] tokens, string file) =>
        Assert.Equal(file, Parse(tokens).ValidateQuestions);

    /// <summary>Every command line the launcher refuses, with a piece of the message that names the fault.</summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["-Seed", "4"], "-Seed is not an option of Reelix (did you mean -seed?)" },
        { ["--frames", "3"], "--frames is not an option of Reelix (did you mean -frames?)" },
        { ["-scren", "x.png"], "-scren is not an option of Reelix (did you mean -screenshot?)." },
        { ["-sede", "4"], "-sede is not an option of Reelix (did you mean -seed?)." },
        { ["-fulscreen"], "-fulscreen is not an option of Reelix (did you mean -fullscreen?)." },
        { ["-validate"], "-validate is not an option of Reelix (did you mean -validate-questions?)." },
        { ["-watchfolder", "data"], "-watchfolder is not an option of Reelix (did you mean -watch-folder?)." },
        { ["-wach"], "-wach is not an option of Reelix (did you mean -watch?)." },
        { ["-watch-folder"], "-watch-folder needs a value" },
        { ["-zoom", "2"], "-zoom is not an option of Reelix." },
        { ["-"], "- is not an option of Reelix" },
        { ["stray"], "'stray' is not an option" },
        { ["-scene", "Questions", "Reelix"], "'Reelix' is not an option" },
        { ["-scene", "Casino"], "-scene must be Reelix or Questions, not 'Casino'" },
        { ["-scene"], "-scene needs a value" },
        { ["-settings", "generous"], "-settings must be normal or cumulative" },
        { ["-seed", "abc"], "-seed needs a whole number" },
        { ["-seed"], "-seed needs a value" },
        { ["-seed", "2147483648"], "-seed needs a whole number" },
        { ["-frames", "0"], "-frames needs a whole number of at least 1, not '0'" },
        { ["-frames", "many"], "-frames needs a whole number of at least 1, not 'many'" },
        { ["-frames", "99999999999999999999"], "-frames needs a whole number of at least 1" },
        { ["-window"], "-window needs a value" },
        { ["-window", "big"], "-window must be WIDTHxHEIGHT" },
        { ["-window", "540x"], "-window must be WIDTHxHEIGHT" },
        { ["-window", "0x960"], "-window must be WIDTHxHEIGHT" },
        { ["-window", "32767x32767"], "-window allows at most 16384 pixels a side" },
        { ["-screenshot"], "-screenshot needs a value" },
        { ["-screenshot", "x.txt"], "-screenshot needs a file ending in .png, not 'x.txt'" },
        { ["-screenshot", ".png"], "-screenshot needs a file ending in .png" },
        { ["-screenshot-frame", "3"], "-screenshot-frame says which frame -screenshot saves" },
        { ["-screenshot", "a.png", "-screenshot-frame", "0"], "-screenshot-frame needs a whole number of at least 1" },
        { ["-clicks"], "-clicks needs a value" },
        { ["-clicks", ";"], "-clicks ';' holds no click; give frame:x,y entries separated by ;" },
        { ["-clicks", " ; ;"], "-clicks ' ; ;' holds no click" },
        { ["-clicks", "10;360,842"], "-clicks entry '10' is not of the form frame:x,y" },
        { ["-clicks", "1:NaN,5"], "-clicks entry '1:NaN,5' needs a frame of at least 1 and a point of ordinary numbers" },
        { ["-clicks", "1:1e39,5"], "-clicks entry '1:1e39,5' needs a frame of at least 1" },
        { ["-clicks", "0:1,5"], "-clicks entry '0:1,5' needs a frame of at least 1" },
        { ["-clicks", "1:720,5"], "-clicks entry '1:720,5' lies off the game's 720 × 1280 canvas" },
        { ["-clicks", "1:5,-0.5"], "-clicks entry '1:5,-0.5' lies off the game's 720 × 1280 canvas" },
        { ["-clicks", "3:1,5;3:2,6"], "-clicks has two entries on frame 3" },
        { ["-fullscreen", "yes"], "-fullscreen takes no value, not 'yes'" },
        { ["-seed", "1", "-seed", "2"], "The command-line argument \"-seed\" is given more than once; give each name at most once." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_the_launcher_does_not_understand_is_refused_with_a_message_naming_the_fault(string[] tokens, string message)
    {
        var error = Assert.Throws<FormatException>(() => Parse(tokens));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("(Parameter", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(2000, 3000, 1280, 1024, 682, 1024)]
    [InlineData(16384, 16384, 1280, 1024, 1024, 1024)]
    [InlineData(1920, 1080, 1280, 1024, 1280, 720)]
    [InlineData(1280, 1024, 1280, 1024, 1280, 1024)]
    public void A_window_larger_than_the_screen_is_scaled_down_to_fit_it_keeping_its_proportions(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit(width, height, screenWidth, screenHeight + WindowFit.FrameAllowance));

    [Fact]
    public void The_question_validator_runs_from_the_launcher_and_the_shipped_asset_passes()
    {
        var output = new StringWriter();
        var identity = ReelixApplication.Identity;
        var folders = new UserFolders("/nonexistent/config", "/nonexistent/data", "/nonexistent/state");

        Assert.Equal(0, Launcher.Run(identity, folders, ["reelix", "-validate-questions"], output, new StringWriter()));
        Assert.Equal(2, Launcher.Run(identity, folders, ["reelix", "-validate-questions", "/nonexistent/questions.json"], output, new StringWriter()));
    }
}
