using Corvane.Engine.Sdl;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>The built launcher in a child process, without a display, with a broken data file, without a sound device.</summary>
public sealed class LauncherFaultTests
{
    private const string StoredPreferences = """{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"0f5e2c1a-7d3b-4e8f-9a6c-2b1d4e5f6a7b","TutorialDone2":"DONE"}}""";
    private const string StoredOutbox = """
        {"id":"e1","payload":{"event_type":"gpy_new_game","insert_id":"e1"}}
        {"id":"e2","payload":{"event_type":"gpy_slot_try","insert_id":"e2"}}

        """;

    // Play, skip the first game's tutorial, spin.
    private static readonly string[] ScriptedGame = ["-frames", "330", "-seed", "3", "-clicks", "10:360,842;30:360,1026;50:360,1020"];

    public static TheoryData<string, string?> NoDisplay => new()
    {
        { "no display named", null },
        { "a display nobody answers on", ":4242" },
    };

    [Theory]
    [MemberData(nameof(NoDisplay))]
    public void Without_a_display_the_launcher_says_so_exits_with_its_code_and_leaves_stored_data_alone(string situation, string? display)
    {
        using var launcher = new LauncherProcess();
        var preferences = Path.Combine(launcher.ConfigFolder, "preferences.json");
        var outbox = Path.Combine(launcher.DataFolder, "analytics", "amplitude-outbox.jsonl");
        Directory.CreateDirectory(launcher.ConfigFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(outbox)!);
        File.WriteAllText(preferences, StoredPreferences);
        File.WriteAllText(outbox, StoredOutbox);

        var (exitCode, output, errors) = launcher.Run(ScriptedGame, environment =>
        {
            environment.Remove("WAYLAND_DISPLAY");
            environment["DISPLAY"] = display;
            environment["REELIX_Analytics__AmplitudeApiKey"] = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
            environment["REELIX_Analytics__AmplitudeBaseAddress"] = LoopbackService.Unreachable.ToString();
        });

        Assert.True(exitCode == LaunchExitCode.NoDisplay, $"{situation}: exit {exitCode}\n{errors}\n{output}");
        Assert.Contains("Reelix cannot open its window: " + DisplayUnavailableException.NoDisplayMessage, errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors + output, StringComparison.Ordinal);
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        Assert.Equal(StoredPreferences, File.ReadAllText(preferences));
        Assert.Equal(StoredOutbox, File.ReadAllText(outbox));
    }

    [Theory]
    [InlineData("GameSettings.json", "the game settings asset does not exist")]
    [InlineData("Questions/questionsInMemoryData.json", "the question asset is missing or holds no question")]
    [InlineData("Scene/ReelixScene.json", "invalid settings")]
    public void A_broken_data_file_stops_the_launcher_before_its_window_with_the_file_and_the_fault(string relative, string fault)
    {
        using var app = new AppCopy();
        var file = app.Resource(relative);
        if (relative.StartsWith("Scene/", StringComparison.Ordinal))
        {
            File.WriteAllText(file, """{ "menuTurns": 5, "columnWaitTimes": [2.0, """);
        }
        else
        {
            File.Delete(file);
        }

        using var launcher = new LauncherProcess(app.Folder);

        // No display: the data check comes first, so no window is needed to see it.
        var (exitCode, output, errors) = launcher.Run(ScriptedGame, environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.BrokenData, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains("Reelix cannot start because a data file is broken:", errors, StringComparison.Ordinal);
        var problem = Assert.Single(errors.Split('\n'), line => line.Contains(Path.GetFullPath(file), StringComparison.Ordinal));
        Assert.Contains(fault, problem, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("[1e308, 2.4, 2.8]", "field \"columnWaitTimes\"[0] must be at most 10 seconds, found ")]
    [InlineData("[2.0, 2.4, 1e30]", "field \"columnWaitTimes\"[2] must be at most 10 seconds, found 1E+30")]
    [InlineData("[1.0, 2.4, 2.8]", "field \"columnWaitTimes\"[0] must be at least 1.25 seconds, found 1")]
    public void A_column_wait_outside_its_range_stops_the_launcher_with_the_loaders_message(string waits, string fault)
    {
        using var app = new AppCopy();
        var file = app.Resource("Scene/ReelixScene.json");
        File.WriteAllText(file, $$"""{ "menuTurns": 5, "columnWaitTimes": {{waits}} }""");
        using var launcher = new LauncherProcess(app.Folder);

        var (exitCode, output, errors) = launcher.Run(ScriptedGame, environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.BrokenData, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains($"{file}: {fault}", errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void With_a_display_a_broken_data_file_still_stops_the_launcher_before_any_frame()
    {
        using var display = new PrivateDisplay();
        using var app = new AppCopy();
        File.Delete(app.Resource("GameSettings.json"));
        using var launcher = new LauncherProcess(app.Folder);

        var (exitCode, output, errors) = launcher.Run(ScriptedGame, display.Use);

        Assert.True(exitCode == LaunchExitCode.BrokenData, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains(app.Resource("GameSettings.json") + ": the game settings asset does not exist", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("First frame presented", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_plays_silently_and_says_so_once()
    {
        using var display = new PrivateDisplay();
        using var launcher = new LauncherProcess();

        // Points both sound systems at nothing, so no device opens even on a machine that has one.
        var (exitCode, output, errors) = launcher.Run(ScriptedGame, environment =>
        {
            environment["PULSE_SERVER"] = "unix:" + Path.Combine(launcher.Home, "no-such-socket");
            environment["ALSA_CONFIG_PATH"] = Path.Combine(launcher.Home, "no-such-alsa.conf");
            display.Use(environment);
        });

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Single(output.Split('\n'), line => line.Contains(SdlAudioBackend.NoDeviceMessage, StringComparison.Ordinal));
        Assert.Single(output.Split('\n'), line => line.Contains("[info] First frame presented, ", StringComparison.Ordinal));
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        Assert.Contains("\"TutorialDone2\": \"DONE\"", File.ReadAllText(Path.Combine(launcher.ConfigFolder, "preferences.json")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void On_a_full_disk_the_log_file_is_given_up_with_one_warning_and_the_game_plays_on()
    {
        using var display = new PrivateDisplay();
        using var launcher = new LauncherProcess();
        var stateFolder = Path.Combine(launcher.Home, "state", "reelix");
        Directory.CreateDirectory(stateFolder);
        File.CreateSymbolicLink(Path.Combine(stateFolder, "reelix.log"), "/dev/full");

        var (exitCode, output, errors) = launcher.Run(ScriptedGame, display.Use);

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Single(output.Split('\n'), line => line.Contains("can no longer be written (No space left on device", StringComparison.Ordinal));
        Assert.Single(output.Split('\n'), line => line.Contains("[info] First frame presented, ", StringComparison.Ordinal));
        Assert.DoesNotContain("la categoria es", output, StringComparison.Ordinal);
        Assert.Contains("\"TutorialDone2\": \"DONE\"", File.ReadAllText(Path.Combine(launcher.ConfigFolder, "preferences.json")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_relative_analytics_folder_is_read_under_the_user_data_folder_not_the_current_directory()
    {
        using var display = new PrivateDisplay();
        using var app = new AppCopy();
        using var launcher = new LauncherProcess(app.Folder);
        var folder = "eventos-" + Guid.NewGuid().ToString("N")[..8];

        var (exitCode, output, errors) = launcher.Run(["-frames", "40", "-seed", "3", "-clicks", "10:360,842"], environment =>
        {
            environment["REELIX_Analytics__AmplitudeApiKey"] = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
            environment["REELIX_Analytics__AmplitudeBaseAddress"] = LoopbackService.Unreachable.ToString();
            environment["REELIX_Analytics__DataFolder"] = folder;
            display.Use(environment);
        });

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        var resolved = Path.Combine(launcher.Home, "data", "reelix", folder);
        Assert.Contains($"the analytics files go to {resolved}.", output, StringComparison.Ordinal);
        Assert.Contains("gpy_new_game", File.ReadAllText(Path.Combine(resolved, "amplitude-outbox.jsonl")), StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(app.Folder, folder)), "the analytics files went to the current directory");
    }
}
