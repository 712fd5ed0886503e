using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvane.Analytics.Testing;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>Two launchers started together on the same user folders, each ended by a signal or refused.</summary>
public sealed partial class TwoLaunchersTests
{
    private const string UserId = "0f5e2c1a-7d3b-4e8f-9a6c-2b1d4e5f6a7b";
    private const string StoredPreferences = $$$"""{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"{{{UserId}}}","TutorialDone2":"DONE"}}""";

    // Play: the game start is counted and tagged.
    private static readonly string[] Play = ["-seed", "3", "-clicks", "10:360,842"];

    public static TheoryData<bool, string> Runs => new()
    {
        { true, "INT" },
        { false, "TERM" },
        { true, "HUP" },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void One_plays_the_other_says_so_and_leaves_at_once_and_the_signal_ends_the_game_without_losing_an_event(bool serviceUp, string signal)
    {
        using var display = new PrivateDisplay();
        using var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var launchers = new LauncherProcess();
        Directory.CreateDirectory(launchers.ConfigFolder);
        File.WriteAllText(Path.Combine(launchers.ConfigFolder, "preferences.json"), StoredPreferences);
        var address = serviceUp ? service.Address : LoopbackService.Unreachable;
        void Analytics(IDictionary<string, string?> environment)
        {
            display.Use(environment);
            environment["REELIX_Analytics__AmplitudeApiKey"] = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
            environment["REELIX_Analytics__AmplitudeBaseAddress"] = address.ToString();
        }

        using var first = launchers.Start(Play, Analytics);
        using var second = launchers.Start(Play, Analytics);
        var refused = Task.WhenAny(first.Exited, second.Exited).GetAwaiter().GetResult() == first.Exited ? first : second;
        var playing = refused == first ? second : first;

        var (refusedExit, refusedOutput, refusedErrors) = refused.WaitForExit();
        Assert.True(refusedExit == LaunchExitCode.AlreadyRunning, $"exit {refusedExit}\n{refusedErrors}\n{refusedOutput}");
        var stateFolder = Path.Combine(launchers.Home, "state", "reelix");
        Assert.Contains($"Reelix is already running on the user folder {stateFolder}", refusedErrors, StringComparison.Ordinal);
        Assert.Contains($"Reelix ya está abierto con la carpeta de usuario {stateFolder}", refusedErrors, StringComparison.Ordinal);
        Assert.Equal(string.Empty, refusedOutput);

        Assert.True(playing.WaitForOutput("suma 4"), playing.Output);
        playing.Signal(signal);
        var (exitCode, output, errors) = playing.WaitForExit();

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(launchers.ConfigFolder, "preferences.json")))!;
        Assert.Equal(UserId, preferences["strings"]!["UniqueUserId"]!.GetValue<string>());
        Assert.Equal(4, preferences["ints"]!["TimesPlayed"]!.GetValue<int>());

        var log = File.ReadAllLines(Path.Combine(stateFolder, "reelix.log"));
        Assert.All(log, line => Assert.Matches(LogLine(), line));
        Assert.Single(log, line => line.EndsWith("[info] suma 4", StringComparison.Ordinal));

        // Every event the game made was either accepted by the service or is still in the outbox, once.
        var outbox = Path.Combine(launchers.DataFolder, "analytics", "amplitude-outbox.jsonl");
        var kept = File.Exists(outbox) ? File.ReadAllLines(outbox).Select(line => JsonNode.Parse(line)!["payload"]!.AsObject()).ToList() : [];
        var events = service.AcceptedEvents.Concat(kept).Select(item => item["event_type"]!.GetValue<string>()).ToList();
        Assert.Equal(1, events.Count(name => name == "session_start"));
        Assert.Equal(1, events.Count(name => name == "session_end"));
        Assert.Contains("gpy_new_game", events);
        var ids = service.AcceptedEvents.Concat(kept).Select(item => item["insert_id"]!.GetValue<string>()).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The session's end may stay in the outbox for the next run; what the game tagged while playing went out.
        Assert.Equal(serviceUp, service.AcceptedEvents.Any(item => item["event_type"]!.GetValue<string>() == "gpy_new_game"));
    }

    [WindowFact]
    public void A_second_game_sharing_the_config_and_data_folders_but_not_the_state_folder_is_refused_too()
    {
        using var display = new PrivateDisplay();
        using var launchers = new LauncherProcess();
        var otherState = Path.Combine(launchers.Home, "other-state");
        using var first = launchers.Start(Play, display.Use);
        Assert.True(first.WaitForOutput("[info] suma "), first.Output);

        var (refusedExit, refusedOutput, refusedErrors) = launchers.Run(Play, environment =>
        {
            display.Use(environment);
            environment["XDG_STATE_HOME"] = otherState;
        });
        first.Signal("TERM");
        var (exitCode, output, errors) = first.WaitForExit();

        Assert.True(refusedExit == LaunchExitCode.AlreadyRunning, $"exit {refusedExit}\n{refusedErrors}\n{refusedOutput}");
        Assert.Contains($"Reelix is already running on the user folder {launchers.ConfigFolder}", refusedErrors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(otherState, "reelix", "reelix.log")), "the refused game wrote a log");
        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
    }

    [WindowFact]
    public void A_game_killed_outright_leaves_no_lock_behind()
    {
        using var display = new PrivateDisplay();
        using var launchers = new LauncherProcess();
        using (var killed = launchers.Start(Play, display.Use))
        {
            Assert.True(killed.WaitForOutput("suma 1"), killed.Output);
            killed.Signal("KILL");
            killed.WaitForExit();
        }

        // The kill may come before the count is stored, so any count will do: the game got as far as playing.
        using var next = launchers.Start(Play, display.Use);
        Assert.True(next.WaitForOutput("[info] suma "), next.Output);
        next.Signal("TERM");
        var (exitCode, output, errors) = next.WaitForExit();

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
    }

    [Fact]
    public void A_state_folder_that_cannot_hold_the_lock_is_reported_and_the_launcher_goes_on()
    {
        using var launcher = new LauncherProcess();
        Directory.CreateDirectory(Path.Combine(launcher.Home, "state"));
        File.WriteAllText(Path.Combine(launcher.Home, "state", "reelix"), "a file where the folder should be");

        // No display: the launcher gets as far as its window, past the lock.
        var (exitCode, output, errors) = launcher.Run(Play, environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.NoDisplay, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains($"[warning] Reelix cannot hold the lock file {Path.Combine(launcher.Home, "state", "reelix", "reelix.lock")}", output, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} \[(info|warning)\] ")]
    private static partial Regex LogLine();
}
