/*
 * Runs the launcher as a separate process and judges it by its exit code, its console output, the
 * files in its analytics folder and the requests a loopback service received. The tests disturb
 * delivery in different ways: a full disk, a service answering 503, an outbox path occupied by
 * something else, and a refused address. Each expects an orderly exit and a truthful account of
 * which events were delivered, kept or lost. Runs end either after a set number of frames or by a
 * TERM signal once the game has reached a known point.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvane.Analytics.Testing;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>
/// The built launcher with both analytics keys against the loopback stand-in of both services, on a full disk, with
/// an outbox that cannot be written or is not a file, and with the service back just before the exit.
/// </summary>
public sealed partial class AnalyticsExitTests
{
    private const string AmplitudeKey = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
    private const string AppsFlyerKey = "Qw3rTy9UiOp2AsDfGh4JkL";

    // Play, skip the first game's tutorial, spin.
    private static readonly string[] ScriptedGame = ["-frames", "330", "-seed", "3", "-clicks", "10:360,842;30:360,1026;50:360,1020"];

    // Play: the game start is counted and tagged; a signal ends the run.
    private static readonly string[] Play = ["-seed", "3", "-clicks", "10:360,842"];

    public static TheoryData<bool> ServiceUp => [true, false];

    /// <summary>
    /// The text says when the disk is filled, the flag whether the service can be reached. Any text
    /// other than "during the game" takes the branch that fills the disk before the launch.
    /// </summary>
    public static TheoryData<string, bool> FullDiskRuns => new()
    {
        { "before the start", true },
        { "before the start", false },
        { "during the game", true },
    };

    /// <summary>
    /// The first flag makes the outbox unwritable, the second brings the service back before the
    /// exit. A pair of false and false would not fit the test: its branch for an absent service
    /// reads the spare files, which are expected only when the outbox refuses writes.
    /// </summary>
    public static TheoryData<bool, bool> OutboxAndService => new()
    {
        { false, true },
        { true, true },
        { true, false },
    };

    /// <summary>
    /// With no room to write, events can only be delivered or reported as lost. The test follows
    /// both outcomes: with the service up nothing may be lost, and with it down the warnings must
    /// state how many events went and include session_end.
    /// </summary>
    [FullDiskTheory]
    [MemberData(nameof(FullDiskRuns))]
    public void On_a_full_disk_the_game_ends_in_order_and_the_exit_delivers_or_names_what_is_lost(string filled, bool serviceUp)
    {
        using var display = new PrivateDisplay();
        using var service = new LoopbackService(_ => LoopbackReply.Ok, WireSchemas.Problem);
        using var launcher = new LauncherProcess();
        using var disk = SmallDisk.MountOn(Path.Combine(launcher.Home, "data"));
        // Created while the disk still has room, before either branch fills it.
        Directory.CreateDirectory(AnalyticsFolder(launcher));
        void Environment(IDictionary<string, string?> environment) => Analytics(environment, display, serviceUp ? service.Address : LoopbackService.Unreachable);
        int exitCode;
        string output, errors;
        if (filled == "during the game")
        {
            // This script sets no frame limit, so the game runs until the signal below.
            using var playing = launcher.Start(Play, Environment);
            Assert.True(playing.WaitForOutput("suma 1"), playing.Output);
            var outbox = Path.Combine(AnalyticsFolder(launcher), "amplitude-outbox.jsonl");
            // Waits until the game start is really in the file, so the disk fills up after a
            // successful write and not before the first one.
            WaitUntil(() => File.Exists(outbox) && File.ReadAllText(outbox).Contains("gpy_new_game", StringComparison.Ordinal), playing);
            disk.Fill();
            playing.Signal("TERM");
            (exitCode, output, errors) = playing.WaitForExit();
        }
        else
        {
            // Here the launcher never sees a disk with free space, so its first write already
            // fails.
            disk.Fill();
            (exitCode, output, errors) = launcher.Run(ScriptedGame, Environment);
        }

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        AssertNoCrash(output, errors);
        // One warning for the disk per client, however many events it refused; filled during the game, a client that
        // wrote nothing more has nothing to say.
        foreach (var client in new[] { "amplitude", "appsflyer" })
        {
            var said = Warnings(output).Count(line => line.Contains($"{client}: could not ", StringComparison.Ordinal));
            // Filled before the start, each client must warn exactly once; filled during the game,
            // it may also stay silent.
            Assert.True(filled == "during the game" ? said <= 1 : said == 1, output);
        }

        if (serviceUp)
        {
            Assert.Contains("[info] Analytics: everything delivered.", output, StringComparison.Ordinal);
            // session_end arriving shows that events reach the service although the disk cannot
            // hold them.
            Assert.Contains(service.AcceptedEvents, item => item["event_type"]!.GetValue<string>() == "session_end");
            Assert.Contains(service.Accepted, request => request.Endpoint == "first_open");
            Assert.DoesNotContain(Warnings(output), line => line.Contains(" lost ", StringComparison.Ordinal));
        }
        else
        {
            var amplitudeLost = LostCount(output, "amplitude");
            // Only a lower bound, while the count for the other client below is exact.
            Assert.True(amplitudeLost >= 4, output);
            // Single also demands that the client reports its losses in one line.
            Assert.Contains("session_end", Warnings(output).Single(line => line.Contains("amplitude: lost", StringComparison.Ordinal)), StringComparison.Ordinal);
            Assert.Equal(2, LostCount(output, "appsflyer"));
            Assert.Contains("could be kept nowhere and are lost", output, StringComparison.Ordinal);
            // Nothing could be written to this disk, so a message claiming that events stay in the
            // outbox would be false.
            Assert.DoesNotContain("stays in the outbox", output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Ends the game while the clients wait between attempts. The exit must not sit out that wait
    /// or drop the events: it tries once more, and what still fails is kept on disk for the next
    /// launch.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(OutboxAndService))]
    public void At_exit_one_last_try_goes_out_during_a_back_off_and_what_an_unwritable_outbox_refuses_is_kept_beside_it(bool outboxUnwritable, bool serviceBack)
    {
        using var display = new PrivateDisplay();
        // Read by the service's reply callback and changed by the test, possibly on different
        // threads, hence the Volatile access. At 1 the service answers 503, at 0 it accepts.
        var failing = 1;
        using var service = new LoopbackService(_ => Volatile.Read(ref failing) == 1 ? new LoopbackReply(503) : LoopbackReply.Ok, WireSchemas.Problem);
        using var launcher = new LauncherProcess();
        var analytics = AnalyticsFolder(launcher);
        // A directory in the place of each outbox file makes any attempt to open it as a file
        // fail.
        if (outboxUnwritable)
        {
            // Works for the super-user too, whom permissions do not stop.
            Directory.CreateDirectory(Path.Combine(analytics, "amplitude-outbox.jsonl"));
            Directory.CreateDirectory(Path.Combine(analytics, "appsflyer-outbox.jsonl"));
        }

        using var playing = launcher.Start(Play, environment => Analytics(environment, display, service.Address));
        Assert.True(playing.WaitForOutput("suma 1"), playing.Output);

        // The first open was refused twice: the next try is seconds away.
        WaitUntil(() => service.Requests.Count(request => request.Endpoint == "first_open") >= 2, playing);
        // Switched before the signal, so the first request to succeed can only be one sent from
        // here on.
        if (serviceBack)
        {
            Volatile.Write(ref failing, 0);
        }

        playing.Signal("TERM");
        var (exitCode, output, errors) = playing.WaitForExit();

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        AssertNoCrash(output, errors);
        var writeWarnings = Warnings(output).Count(line => line.Contains(": could not write", StringComparison.Ordinal));
        // Two warnings mean one for each client, however many writes were refused.
        Assert.True(writeWarnings == (outboxUnwritable ? 2 : 0), output);
        if (serviceBack)
        {
            Assert.Contains("[info] Analytics: everything delivered.", output, StringComparison.Ordinal);
            // Compares the complete accepted sequence, so a repeated delivery or a session ahead
            // of the first open fails too.
            Assert.Equal(["first_open", "session"], service.Accepted.Where(IsAttribution).Select(request => request.Endpoint));
            Assert.Contains(service.AcceptedEvents, item => item["event_type"]!.GetValue<string>() == "session_end");

            // The first launch's first open carries the user id the game made for the player.
            var userId = JsonNode.Parse(File.ReadAllText(Path.Combine(launcher.ConfigFolder, "preferences.json")))!["strings"]!["UniqueUserId"]!.GetValue<string>();
            var firstOpen = service.Accepted.First(request => request.Endpoint == "first_open");
            Assert.Equal(userId, firstOpen.Json["customer_user_id"]?.GetValue<string>());
            if (!outboxUnwritable)
            {
                // Delivered events must leave the outbox, or the next launch would send them
                // again.
                Assert.Empty(File.ReadAllText(Path.Combine(analytics, "amplitude-outbox.jsonl")));
                Assert.Empty(File.ReadAllText(Path.Combine(analytics, "appsflyer-outbox.jsonl")));
            }
        }
        else
        {
            // What the outbox refused is exactly what the last try carried, kept in the spare file beside it.
            var spare = Path.Combine(analytics, "amplitude-outbox-spare.jsonl");
            // An event sent in several attempts appears several times among the received ones; the
            // set reduces it to one id.
            var sent = service.ReceivedEvents.Select(item => item["insert_id"]!.GetValue<string>()).ToHashSet();
            var kept = File.ReadAllLines(spare).Select(line => JsonNode.Parse(line)!["id"]!.GetValue<string>()).ToList();
            // The request calls the id insert_id and the spare file calls it id, but the values
            // must agree. Equality of the sets rules out both a lost event and one kept without
            // having been tried.
            Assert.Equal(sent, kept.ToHashSet());
            Assert.Equal(2, File.ReadAllLines(Path.Combine(analytics, "appsflyer-outbox-spare.jsonl")).Length);
            // The total covers both clients: with 5 lines in the first spare file and the 2
            // checked above, the message must say 7.
            Assert.Contains($"[info] Analytics: {kept.Count + 2} event(s) not delivered are kept for the next run.", output, StringComparison.Ordinal);
            Assert.DoesNotContain(" lost ", output, StringComparison.Ordinal);

            // The next launch, with the service up and the outbox still unwritable, delivers them, the first open first.
            Volatile.Write(ref failing, 0);
            var (nextExit, nextOutput, nextErrors) = launcher.Run(["-frames", "40", "-seed", "3"], environment => Analytics(environment, display, service.Address));
            Assert.True(nextExit == LaunchExitCode.Success, $"exit {nextExit}\n{nextErrors}\n{nextOutput}");
            // The first argument is the larger set. The second launch adds events of its own, so
            // the kept ids need only be among the accepted ones.
            Assert.Subset(service.AcceptedEvents.Select(item => item["insert_id"]!.GetValue<string>()).ToHashSet(), kept.ToHashSet());
            // The service refused everything during the first run, so the first accepted
            // attribution request comes from this launch and must be the kept first open.
            Assert.Equal("first_open", service.Accepted.First(IsAttribution).Endpoint);
            // The spare file has to go once its events are delivered, or they would be sent again.
            Assert.False(File.Exists(spare), nextOutput);
            Assert.Contains("[info] Analytics: everything delivered.", nextOutput, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Reading either kind of path would hang the game: /dev/zero never ends, and a pipe without a
    /// writer blocks whoever opens it for reading. That the run finishes at all is thus part of the
    /// proof, along with the warning and the regular file left behind.
    /// </summary>
    [WindowTheory]
    [InlineData("link to /dev/zero", "a device")]
    [InlineData("named pipe", "a named pipe")]
    [UnsupportedOSPlatform("windows")]
    public void An_outbox_that_is_not_a_file_is_never_read_and_a_regular_file_takes_its_place(string kind, string described)
    {
        using var display = new PrivateDisplay();
        using var launcher = new LauncherProcess();
        var outbox = Path.Combine(AnalyticsFolder(launcher), "amplitude-outbox.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(outbox)!);
        if (kind == "named pipe")
        {
            // The launcher has not created the folder yet, which is why the test made it above;
            // mkfifo does not create missing parents.
            using var mkfifo = Process.Start("mkfifo", [outbox]);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(outbox, "/dev/zero");
        }

        var (exitCode, output, errors) = launcher.Run(["-frames", "40", "-seed", "3", "-clicks", "10:360,842"], environment =>
        {
            display.Use(environment);
            environment["REELIX_Analytics__AmplitudeApiKey"] = AmplitudeKey;
            // With no service to reach, the events have to stay in the outbox, where the checks
            // below read them.
            environment["REELIX_Analytics__AmplitudeBaseAddress"] = LoopbackService.Unreachable.ToString();
        });

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        AssertNoCrash(output, errors);
        Assert.Single(Warnings(output), line => line.Contains($"the outbox {outbox} is {described}, not a regular file", StringComparison.Ordinal));
        // LinkTarget is null for anything but a link, so the link itself was replaced and not
        // written through.
        Assert.Null(new FileInfo(outbox).LinkTarget);
        // The new outbox must carry the same permissions as a file beside it in the folder, rather
        // than some other default.
        Assert.Equal(File.GetUnixFileMode(Path.Combine(AnalyticsFolder(launcher), "amplitude-device.json")), File.GetUnixFileMode(outbox));
        // Each line is one JSON object with the event under "payload"; a torn or empty line would
        // make the parse fail.
        var kept = File.ReadAllLines(outbox).Select(line => JsonNode.Parse(line)!["payload"]!["event_type"]!.GetValue<string>()).ToList();
        Assert.Contains("gpy_new_game", kept);
        Assert.Contains("session_end", kept);
    }

    /// <summary>
    /// An unusable address is a different case from a missing key, and the output has to say which
    /// one applies. Events then go to a local events file, not to the outbox.
    /// </summary>
    [WindowFact]
    public void A_refused_address_is_the_reason_the_client_gives_for_keeping_events_local()
    {
        using var display = new PrivateDisplay();
        using var launcher = new LauncherProcess();

        var (exitCode, output, errors) = launcher.Run(["-frames", "40", "-seed", "3", "-clicks", "10:360,842"], environment =>
        {
            display.Use(environment);
            environment["REELIX_Analytics__AmplitudeApiKey"] = AmplitudeKey;
            // A well-formed absolute address, refused for its scheme; a check for an absolute
            // address alone would let it pass.
            environment["REELIX_Analytics__AmplitudeBaseAddress"] = "ftp://not-a-web-address";
        });

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains("The setting Analytics:AmplitudeBaseAddress ('ftp://not-a-web-address') is not an absolute http(s) address", output, StringComparison.Ordinal);
        Assert.Contains("amplitude: the setting Analytics:AmplitudeBaseAddress was refused; nothing is sent", output, StringComparison.Ordinal);
        // The key is set, so this message would name the wrong cause.
        Assert.DoesNotContain("no key configured", output, StringComparison.Ordinal);
        Assert.Contains("gpy_new_game", File.ReadAllText(Path.Combine(AnalyticsFolder(launcher), "amplitude-local-events.jsonl")), StringComparison.Ordinal);
    }

    private static string AnalyticsFolder(LauncherProcess launcher) => Path.Combine(launcher.DataFolder, "analytics");

    /// <summary>
    /// Points both clients at one address, so a single loopback service sees the traffic of both.
    /// The double underscore in the names stands for the colon in a setting such as
    /// Analytics:AmplitudeBaseAddress.
    /// </summary>
    private static void Analytics(IDictionary<string, string?> environment, PrivateDisplay display, Uri address)
    {
        display.Use(environment);
        environment["REELIX_Analytics__AmplitudeApiKey"] = AmplitudeKey;
        environment["REELIX_Analytics__AmplitudeBaseAddress"] = address.ToString();
        environment["REELIX_Analytics__AppsFlyerDevKey"] = AppsFlyerKey;
        environment["REELIX_Analytics__AppsFlyerAppId"] = "com.corvane.reelix";
        environment["REELIX_Analytics__AppsFlyerBaseAddress"] = address.ToString();
    }

    /// <summary>
    /// Selects the two attribution endpoints, leaving out the event uploads that reach the same
    /// service.
    /// </summary>
    private static bool IsAttribution(LoopbackRequest request) => request.Endpoint is "first_open" or "session";

    private static List<string> Warnings(string output) => [.. output.Split('\n').Where(line => line.Contains("[warning]", StringComparison.Ordinal))];

    /// <summary>
    /// Throws unless the client has exactly one "lost" warning, so callers also check that it
    /// reports its losses once. From "amplitude: lost 4 events" it returns 4.
    /// </summary>
    private static int LostCount(string output, string client)
    {
        var line = Warnings(output).Single(warning => warning.Contains($"{client}: lost ", StringComparison.Ordinal));
        return int.Parse(LostFigure().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Looks for the indented "at" that begins a .NET stack frame, in both streams, since an exit
    /// code of success alone would not reveal an exception that was caught and printed.
    /// </summary>
    private static void AssertNoCrash(string output, string errors)
    {
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("[exception]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Polls every 50 ms for at most a minute. It fails at once when the launcher has exited,
    /// because the condition could then no longer come true, and shows the output so far as the
    /// message.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, RunningLauncher launcher)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60) && !launcher.Exited.IsCompleted, launcher.Output);
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The pattern stops at "event", so it fits singular and plural alike; group 1 is the count.
    /// </summary>
    [GeneratedRegex(@": lost (\d+) event")]
    private static partial Regex LostFigure();
}
