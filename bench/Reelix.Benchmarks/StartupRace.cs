using System.Diagnostics;
using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>
/// Start-up to the first presented frame, the game against a bare SDL program of ours, each in its own child
/// process, taking turns; every start gets fresh, empty user folders, so each is a player's first. Both write a log
/// line stamped with the time their first frame was presented; the figure is that stamp minus the moment just before
/// the process was started. Where GNU time is installed, each child runs under it, which also gives its peak
/// resident memory and its processor time. Each entrant starts once with the shader cache of the run (warmed by an
/// untimed start) and once with an empty one. Needs a display (xvfb-run).
/// </summary>
public static class StartupRace
{
    private const string Marker = "[info] First frame presented";
    private const string ReleaseExecutable = "Reelix";
    private const string UsageMarker = "reelix-usage ";
    private const string GnuTime = "/usr/bin/time";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="published">
    /// Published folders of the launcher raced as further entrants: one that holds a release's executable (Reelix) is
    /// started as a player starts it, any other through dotnet and Reelix.Desktop.dll.
    /// </param>
    public static int Run(int runs, IReadOnlyList<string> published)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "reelix-startup-" + Guid.NewGuid().ToString("N"));
        var sharedCache = Directory.CreateDirectory(Path.Combine(scratch, "shader-cache")).FullName;
        try
        {
            var built = AppContext.BaseDirectory;
            var entrants = new List<Entrant> { new("bare SDL window", built, "Reelix.BareWindow.dll", []) };
            entrants.Add(new("game, menu (Release build)", built, "Reelix.Desktop.dll", ["-frames", "1"]));
            entrants.AddRange(published.Select(folder => new Entrant($"game, menu ({folder})", folder, Program(folder), ["-frames", "1"])));
            var warm = entrants.Select(_ => new List<Start>()).ToArray();
            var cold = entrants.Select(_ => new List<Start>()).ToArray();

            // One untimed start of each fills the disk cache and the run's shader cache.
            foreach (var entrant in entrants)
            {
                Measure(entrant, scratch, sharedCache);
            }

            for (var run = 0; run < runs; run++)
            {
                for (var i = 0; i < entrants.Count; i++)
                {
                    warm[i].Add(Measure(entrants[i], scratch, sharedCache));
                    cold[i].Add(Measure(entrants[i], scratch, shaderCache: null));
                }
            }

            Console.WriteLine($"Start-up to the first presented frame, {runs} rounds, fresh user folders for every start:");
            foreach (var (label, results) in new[] { ("shader cache warm", warm), ("shader cache empty", cold) })
            {
                Console.WriteLine($"== {label}");
                for (var i = 0; i < entrants.Count; i++)
                {
                    Report(entrants[i].Name, results[i], results[0], i == 0);
                }
            }

            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Report(string name, List<Start> starts, List<Start> floor, bool isFloor)
    {
        var summary = Summary.Of([.. starts.Select(start => start.Milliseconds)]);
        Console.WriteLine($"{name}:\n  to the first frame {summary.Format("ms", "0")}");
        if (starts.All(start => start.PeakKilobytes > 0))
        {
            Console.WriteLine($"  peak memory        {Summary.Of([.. starts.Select(start => start.PeakKilobytes / 1024.0)]).Format("MiB", "0")}");
            Console.WriteLine($"  processor time     {Summary.Of([.. starts.Select(start => start.ProcessorMilliseconds)]).Format("ms", "0")}");
        }

        if (isFloor)
        {
            return;
        }

        var time = summary.Median / Median(floor, start => start.Milliseconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians to the bare window: time {time:0.00} (target at most 1.2)"));
        if (starts.All(start => start.PeakKilobytes > 0))
        {
            var memory = Median(starts, start => start.PeakKilobytes) / Median(floor, start => start.PeakKilobytes);
            var processor = Median(starts, start => start.ProcessorMilliseconds) / Median(floor, start => start.ProcessorMilliseconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    peak memory {memory:0.00} (target at most 1.2), processor time {processor:0.00}"));
        }
    }

    private static double Median(List<Start> starts, Func<Start, double> figure) => Summary.Of([.. starts.Select(figure)]).Median;

    private static string Program(string folder) =>
        File.Exists(Path.Combine(folder, ReleaseExecutable)) ? ReleaseExecutable : "Reelix.Desktop.dll";

    /// <param name="shaderCache">Mesa's shader cache folder to use; null gives the start an empty one of its own.</param>
    private static Start Measure(Entrant entrant, string scratch, string? shaderCache)
    {
        var home = Directory.CreateDirectory(Path.Combine(scratch, "home-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            return StartIn(entrant, home, shaderCache ?? Directory.CreateDirectory(Path.Combine(home, "shader-cache")).FullName);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static Start StartIn(Entrant entrant, string home, string shaderCache)
    {
        var native = entrant.Program == ReleaseExecutable;
        var timed = File.Exists(GnuTime);
        var command = native ? Path.Combine(entrant.Folder, entrant.Program) : "dotnet";
        var start = new ProcessStartInfo(timed ? GnuTime : command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = entrant.Folder,
        };
        if (timed)
        {
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(UsageMarker + "%M %U %S");
            start.ArgumentList.Add(command);
        }

        if (!native)
        {
            start.ArgumentList.Add(Path.Combine(entrant.Folder, entrant.Program));
        }

        foreach (var argument in entrant.Arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Child.UseHome(start, home);
        start.Environment["MESA_SHADER_CACHE_DIR"] = shaderCache;

        var startedAt = DateTime.UtcNow;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{entrant.Program} did not start.");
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
            throw new InvalidOperationException($"{entrant.Program} failed (exit {(process.HasExited ? process.ExitCode : -1)}): {errors.Result}");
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

    /// <summary>A program raced: its folder, the file started there and its arguments.</summary>
    private sealed record Entrant(string Name, string Folder, string Program, string[] Arguments);

    /// <summary>One start: the time to the first presented frame, the peak resident memory and the processor time of the whole run.</summary>
    private sealed record Start(double Milliseconds, long PeakKilobytes, double ProcessorMilliseconds);
}
