using System.Diagnostics;
using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// Start-up to the first presented frame, the game against a bare SDL program of ours, each in its own child
/// process, taking turns. Both write a log line stamped with the time their first frame was presented; the
/// figure is that stamp minus the moment just before the process was started. Where GNU time is installed, each
/// child runs under it, which also gives its peak resident memory and its processor time. Needs a display (xvfb-run).
/// </summary>
public static class StartupRace
{
    private const string Marker = "[info] First frame presented";
    private const string ReleaseExecutable = "Reelix";
    private const string UsageMarker = "reelix-usage ";
    private const string GnuTime = "/usr/bin/time";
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
            var bare = new List<Start>();
            var game = new List<Start>();
            var publishedGames = published.Select(_ => new List<Start>()).ToArray();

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

            Console.WriteLine($"bare SDL window:               {Summary.Of([.. bare.Select(start => start.Milliseconds)]).Format("ms", "0")}");
            Usage(bare);
            Report("game, menu (Release build):   ", game, bare);
            for (var i = 0; i < published.Count; i++)
            {
                Report($"game, menu ({published[i]}, {Program(published[i])}):\n                               ", publishedGames[i], bare);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static void Report(string name, List<Start> starts, List<Start> floor)
    {
        var summary = Summary.Of([.. starts.Select(start => start.Milliseconds)]);
        Console.WriteLine($"{name} {summary.Format("ms", "0")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians to the bare window: {summary.Median / Summary.Of([.. floor.Select(start => start.Milliseconds)]).Median:0.00} (target at most 1.5)"));
        Usage(starts);
        if (starts.All(start => start.PeakKilobytes > 0))
        {
            var memory = Summary.Of([.. starts.Select(start => start.PeakKilobytes / 1024.0)]).Median / Summary.Of([.. floor.Select(start => start.PeakKilobytes / 1024.0)]).Median;
            var processor = Summary.Of([.. starts.Select(start => start.ProcessorMilliseconds)]).Median / Summary.Of([.. floor.Select(start => start.ProcessorMilliseconds)]).Median;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians to the bare window: peak memory {memory:0.00} (target at most 1.5), processor time {processor:0.00}"));
        }
    }

    private static void Usage(List<Start> starts)
    {
        if (starts.All(start => start.PeakKilobytes > 0))
        {
            Console.WriteLine($"  peak memory    {Summary.Of([.. starts.Select(start => start.PeakKilobytes / 1024.0)]).Format("MiB", "0")}");
            Console.WriteLine($"  processor time {Summary.Of([.. starts.Select(start => start.ProcessorMilliseconds)]).Format("ms", "0")}");
        }
    }

    private static string Program(string folder) =>
        File.Exists(Path.Combine(folder, ReleaseExecutable)) ? ReleaseExecutable : "Reelix.Desktop.dll";

    private static Start Measure(string folder, string program, string[] arguments, string home)
    {
        var native = program == ReleaseExecutable;
        var timed = File.Exists(GnuTime);
        var command = native ? Path.Combine(folder, program) : "dotnet";
        var start = new ProcessStartInfo(timed ? GnuTime : command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        if (timed)
        {
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(UsageMarker + "%M %U %S");
            start.ArgumentList.Add(command);
        }

        if (!native)
        {
            start.ArgumentList.Add(Path.Combine(folder, program));
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Child.UseHome(start, home);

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

        var usage = errors.Result.Split('\n').LastOrDefault(line => line.StartsWith(UsageMarker, StringComparison.Ordinal));
        if (usage is null)
        {
            return new Start(elapsed.TotalMilliseconds, 0, 0);
        }

        var fields = usage[UsageMarker.Length..].Split(' ');
        var processor = (double.Parse(fields[1], CultureInfo.InvariantCulture) + double.Parse(fields[2], CultureInfo.InvariantCulture)) * 1000;
        return new Start(elapsed.TotalMilliseconds, long.Parse(fields[0], CultureInfo.InvariantCulture), processor);
    }

    /// <summary>One start: the time to the first presented frame, the peak resident memory and the processor time of the whole run.</summary>
    private sealed record Start(double Milliseconds, long PeakKilobytes, double ProcessorMilliseconds);
}
