using System.Diagnostics;
using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// Start-up to the first presented frame, the game against a bare raylib program of ours, each in its own child
/// process, taking turns. Both write a log line stamped with the time their first frame was presented; the
/// figure is that stamp minus the moment just before the process was started. Needs a display (xvfb-run).
/// </summary>
public static class StartupRace
{
    private const string Marker = "[info] First frame presented";
    private const string ReleaseExecutable = "Reelix";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="published">
    /// Published folders of the launcher raced as further entrants: one that holds a self-contained release's
    /// executable (Reelix) is started as a player starts it, any other through dotnet and Reelix.Desktop.dll.
    /// </param>
    public static int Run(int runs, IReadOnlyList<string> published)
    {
        var home = Path.Combine(Path.GetTempPath(), "reelix-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            var built = AppContext.BaseDirectory;
            var bare = new List<double>();
            var game = new List<double>();
            var publishedGames = published.Select(_ => new List<double>()).ToArray();

            // One untimed start of each fills the disk cache and writes the game's first preferences.
            Measure(built, "Reelix.BareWindow.dll", [], home);
            Measure(built, "Reelix.Desktop.dll", ["-frames", "1"], home);
            foreach (var folder in published)
            {
                Measure(folder, Program(folder), ["-frames", "1"], home);
            }

            for (var run = 0; run < runs; run++)
            {
                bare.Add(Measure(built, "Reelix.BareWindow.dll", [], home));
                game.Add(Measure(built, "Reelix.Desktop.dll", ["-frames", "1"], home));
                for (var i = 0; i < published.Count; i++)
                {
                    publishedGames[i].Add(Measure(published[i], Program(published[i]), ["-frames", "1"], home));
                }
            }

            var floor = Summary.Of(bare);
            Console.WriteLine($"bare raylib window:            {floor.Format("ms", "0")}");
            Report("game, menu (Release build):   ", game, floor);
            for (var i = 0; i < published.Count; i++)
            {
                Report($"game, menu ({published[i]}, {Program(published[i])}):\n                               ", publishedGames[i], floor);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static void Report(string name, List<double> times, Summary floor)
    {
        var summary = Summary.Of(times);
        Console.WriteLine($"{name} {summary.Format("ms", "0")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians to the bare window: {summary.Median / floor.Median:0.00} (target at most 1.5)"));
    }

    private static string Program(string folder) =>
        File.Exists(Path.Combine(folder, ReleaseExecutable)) ? ReleaseExecutable : "Reelix.Desktop.dll";

    private static double Measure(string folder, string program, string[] arguments, string home)
    {
        var native = program == ReleaseExecutable;
        var start = new ProcessStartInfo(native ? Path.Combine(folder, program) : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        if (!native)
        {
            start.ArgumentList.Add(Path.Combine(folder, program));
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");

        var startedAt = DateTime.UtcNow;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        TimeSpan? presentedAt = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (presentedAt is null && line.Contains(Marker, StringComparison.Ordinal))
            {
                presentedAt = TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
            }
        }

        if (!process.WaitForExit(Patience) || process.ExitCode != 0 || presentedAt is null)
        {
            throw new InvalidOperationException($"{program} failed (exit {(process.HasExited ? process.ExitCode : -1)}): {errors.Result}");
        }

        var elapsed = presentedAt.Value - startedAt.TimeOfDay;
        if (elapsed < TimeSpan.Zero)
        {
            elapsed += TimeSpan.FromDays(1);
        }

        return elapsed.TotalMilliseconds;
    }
}
