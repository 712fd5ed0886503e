using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Corvane.Engine;
using Reelix.Designer.Balance;

namespace Reelix.Benchmarks.Balance;

/// <summary>
/// The balance simulation against its floor, side by side, and the same run on one thread against eight: rounds
/// alternate so all see the same load. Runs with the designer tool's runtime settings (server collector, not
/// concurrent, a fixed heap count, no profile-guided tiering); started with others, it runs itself again in a
/// child process that has them.
/// </summary>
public static class BalanceRace
{
    private const double Accuracy = 0.6;
    private const int Seed = 1;
    private const double TargetSeconds = 10;
    private const int ParallelThreads = 8;
    private const double TargetEfficiency = 0.8;

    // The floor is some fifty times cheaper a game; this many more games give it a time worth measuring.
    private const int FloorScale = 40;

    public static int Run(long games, int rounds, string settingsAsset)
    {
        if (!GCSettings.IsServerGC || Environment.GetEnvironmentVariable("DOTNET_TieredPGO") != "0")
        {
            return RunWithTheDesignersCollector(games, rounds, settingsAsset);
        }

        var setup = BalanceCommand.LoadSetup(ResourceLoader.DefaultRoot, settingsAsset);

        // One small untimed run of each, so the timed rounds run compiled code.
        BalanceSimulation.Run(setup, Accuracy, 50_000, Seed);
        FloorGames.Run(50_000, setup.Turns, Seed);

        var real = new List<(double Seconds, double BytesPerGame)>();
        var floor = new List<double>();
        var one = new List<(double Seconds, double CpuSeconds)>();
        var eight = new List<(double Seconds, double CpuSeconds)>();
        var floorOne = new List<double>();
        var floorEight = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            floor.Add(Time(games, () => FloorGames.Run(games, setup.Turns, Seed)).Seconds);
            real.Add(Time(games, () => BalanceSimulation.Run(setup, Accuracy, games, Seed).Games));
            one.Add(TimeWithCpu(() => BalanceSimulation.Run(setup, Accuracy, games, Seed, threads: 1)));
            eight.Add(TimeWithCpu(() => BalanceSimulation.Run(setup, Accuracy, games, Seed, threads: ParallelThreads)));
            floorOne.Add(TimeWithCpu(() => FloorGames.Run(games * FloorScale, setup.Turns, Seed, threads: 1)).Seconds);
            floorEight.Add(TimeWithCpu(() => FloorGames.Run(games * FloorScale, setup.Turns, Seed, threads: ParallelThreads)).Seconds);
        }

        var realSeconds = Summary.Of([.. real.Select(entry => entry.Seconds)]).Median;
        var floorSeconds = Summary.Of(floor).Median;
        Console.WriteLine(FormattableString.Invariant($"{games:#,0} games of {settingsAsset}, {setup.Turns} turns, accuracy {Accuracy}, {Environment.ProcessorCount} cores, {rounds} rounds"));
        Console.WriteLine("| Entrant | Median time | Games per second | Allocated per game | Ratio to the floor |");
        Console.WriteLine("|---|---:|---:|---:|---:|");
        Console.WriteLine(FormattableString.Invariant($"| floor (random numbers only) | {floorSeconds:0.000} s | {games / floorSeconds:#,0} | – | 1 |"));
        Console.WriteLine(FormattableString.Invariant($"| balance simulation | {realSeconds:0.000} s | {games / realSeconds:#,0} | {Summary.Of([.. real.Select(entry => entry.BytesPerGame)]).Median:#,0} B | {realSeconds / floorSeconds:0.0} |"));
        var met = realSeconds * 1_000_000 / games <= TargetSeconds;
        Console.WriteLine(FormattableString.Invariant($"target: 1,000,000 games in {TargetSeconds} s: {(met ? "met" : "NOT met")} ({realSeconds * 1_000_000 / games:0.00} s per million)"));

        var oneSeconds = Summary.Of([.. one.Select(entry => entry.Seconds)]).Median;
        var eightSeconds = Summary.Of([.. eight.Select(entry => entry.Seconds)]).Median;
        var oneCpu = Summary.Of([.. one.Select(entry => entry.CpuSeconds)]).Median;
        var eightCpu = Summary.Of([.. eight.Select(entry => entry.CpuSeconds)]).Median;
        var efficiency = oneSeconds / (ParallelThreads * eightSeconds);
        Console.WriteLine();
        Console.WriteLine("The same run on one thread and on eight. Parallel efficiency is the one-thread time over eight times the");
        Console.WriteLine("eight-thread time; CPU time per game shows contention apart from other programs taking the cores.");
        Console.WriteLine("| Threads | Median time | Games per second | Speed-up | Parallel efficiency | CPU time per game | CPU time against one thread |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|");
        Console.WriteLine(FormattableString.Invariant($"| 1 | {oneSeconds:0.000} s | {games / oneSeconds:#,0} | 1 | 100 % | {oneCpu * 1e6 / games:0.00} µs | 1 |"));
        Console.WriteLine(FormattableString.Invariant($"| {ParallelThreads} | {eightSeconds:0.000} s | {games / eightSeconds:#,0} | {oneSeconds / eightSeconds:0.00} | {efficiency * 100:0} % | {eightCpu * 1e6 / games:0.00} µs | {eightCpu / oneCpu:0.00} |"));
        var floorEfficiency = Summary.Of(floorOne).Median / (ParallelThreads * Summary.Of(floorEight).Median);
        Console.WriteLine(FormattableString.Invariant($"| floor, {ParallelThreads} against 1 ({FloorScale} times the games) | {Summary.Of(floorEight).Median:0.000} s | {games * FloorScale / Summary.Of(floorEight).Median:#,0} | {Summary.Of(floorOne).Median / Summary.Of(floorEight).Median:0.00} | {floorEfficiency * 100:0} % | – | – |"));
        Console.WriteLine(FormattableString.Invariant($"simulation efficiency against the floor's on the same machine and load: {efficiency / floorEfficiency * 100:0} %"));
        var scales = efficiency >= TargetEfficiency;
        Console.WriteLine(FormattableString.Invariant($"target: parallel efficiency at {ParallelThreads} threads of at least {TargetEfficiency * 100:0} %: {(scales ? "met" : "NOT met")}"));
        return met && scales ? 0 : 1;
    }

    private static int RunWithTheDesignersCollector(long games, int rounds, string settingsAsset)
    {
        var start = Child.StartInfo(
            "Reelix.Benchmarks.dll",
            ["balance", games.ToString(CultureInfo.InvariantCulture), rounds.ToString(CultureInfo.InvariantCulture), settingsAsset],
            redirect: false);
        start.Environment["DOTNET_gcServer"] = "1";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        start.Environment["DOTNET_GCDynamicAdaptationMode"] = "0";
        start.Environment["DOTNET_TieredPGO"] = "0";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Reelix.Benchmarks did not start again.");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Wall time and the CPU time of the whole process (every thread, the collector's too).</summary>
    private static (double Seconds, double CpuSeconds) TimeWithCpu(Action run)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        run();
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        process.Refresh();
        return (seconds, (process.TotalProcessorTime - cpu).TotalSeconds);
    }

    private static (double Seconds, double BytesPerGame) Time(long games, Func<long> run)
    {
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var started = Stopwatch.GetTimestamp();
        run();
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return (seconds, (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (double)games);
    }
}
