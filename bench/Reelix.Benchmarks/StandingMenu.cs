using System.Diagnostics;
using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// Processor use of a screen where nothing moves: the game started normally (no frame limit, real frame time, the
/// window host's own waiting) on the menu and on the slot screen after JUGAR, against the bare SDL window that only
/// waits for events (<c>Reelix.BareWindow idle</c>), each in its own child process, taking turns: the processor time
/// each uses from 5 s after its start over the next <c>seconds</c>, read per thread to the nanosecond
/// (<see cref="ThreadTimes"/>), with the runtime's tiered compilation off in both. Needs a display (Linux's
/// <c>/proc</c> too).
/// </summary>
public static class StandingMenu
{
    // A returning player (no tutorial, no survey yet), so JUGAR leads straight to the slot screen.
    private const string Preferences = """{"ints":{"TimesPlayed":1},"strings":{"UniqueUserId":"5d0c8a3e-1f2b-4c6d-9e7f-0a1b2c3d4e5f","TutorialDone2":"DONE"}}""";

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(250);

    public static int Run(int seconds, int rounds)
    {
        var length = TimeSpan.FromSeconds(seconds);
        var bare = new List<double>();
        var menu = new List<double>();
        var slot = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Measure("Reelix.BareWindow.dll", ["idle", (Settle + length + TimeSpan.FromSeconds(5)).TotalSeconds.ToString(CultureInfo.InvariantCulture)], length));
            menu.Add(Measure("Reelix.Desktop.dll", [], length));

            // JUGAR sits at (360, 840) on the canvas.
            slot.Add(Measure("Reelix.Desktop.dll", ["-clicks", "30:360,840"], length));
        }

        var floor = Summary.Of(bare);
        Console.WriteLine($"Processor time while nothing moves, {seconds} s (milliseconds used in the whole span), {rounds} rounds:");
        Console.WriteLine($"  bare window waiting for events {floor.Format("ms", "0.0")}");
        Report("game, slot screen at rest     ", slot, floor, "target at most 1.5");
        Report("game, menu (it animates)      ", menu, floor, "no target");
        return 0;
    }

    private static void Report(string name, List<double> used, Summary floor, string target)
    {
        var summary = Summary.Of(used);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name} {summary.Format("ms", "0.0")}  ratio of medians {summary.Median / floor.Median:0.00} ({target})"));
    }

    private static double Measure(string program, string[] arguments, TimeSpan length)
    {
        var home = Path.Combine(Path.GetTempPath(), "reelix-standing-" + Guid.NewGuid().ToString("N"));
        var config = Directory.CreateDirectory(Path.Combine(home, "config", "reelix")).FullName;
        File.WriteAllText(Path.Combine(config, "preferences.json"), Preferences);
        var start = Child.StartInfo(program, arguments);
        Child.UseHome(start, home);

        // Code compiled once, fully, at its first call, as in the release compiled ahead of time: otherwise the few
        // frames at rest bring methods to the runtime's recompiling threshold one by one, and its background
        // recompiling, a warm-up that ends after a few minutes, is most of what the game uses at rest.
        start.Environment["DOTNET_TieredCompilation"] = "0";
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        try
        {
            Thread.Sleep(Settle);
            var times = new ThreadTimes(process.Id);
            times.Sample();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < length)
            {
                Thread.Sleep(SampleEvery);
                times.Sample();
            }

            if (process.HasExited)
            {
                throw new InvalidOperationException($"{program} ended before the measurement did.");
            }

            // Milliseconds over the span asked for, so spans a few milliseconds longer compare alike.
            return times.Used / 1e6 * length.TotalMilliseconds / clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            Directory.Delete(home, recursive: true);
        }
    }
}
