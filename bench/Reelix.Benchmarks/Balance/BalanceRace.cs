using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Corvane.Engine;
using Reelix.Designer.Balance;

namespace Reelix.Benchmarks.Balance;

/// <summary>
/// The balance simulation against its floor, side by side: rounds alternate so both see the same load. Runs with
/// the designer tool's collector (server, not concurrent); started with another, it runs itself again in a child
/// process that has it.
/// </summary>
public static class BalanceRace
{
    private const double Accuracy = 0.6;
    private const int Seed = 1;
    private const double TargetSeconds = 10;

    public static int Run(long games, int rounds, string settingsAsset)
    {
        if (!GCSettings.IsServerGC)
        {
            return RunWithTheDesignersCollector(games, rounds, settingsAsset);
        }

        var setup = BalanceCommand.LoadSetup(ResourceLoader.DefaultRoot, settingsAsset);

        // One small untimed run of each, so the timed rounds run compiled code.
        BalanceSimulation.Run(setup, Accuracy, 50_000, Seed);
        FloorGames.Run(50_000, setup.Turns, Seed);

        var real = new List<(double Seconds, double BytesPerGame)>();
        var floor = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            floor.Add(Time(games, () => FloorGames.Run(games, setup.Turns, Seed)).Seconds);
            real.Add(Time(games, () => BalanceSimulation.Run(setup, Accuracy, games, Seed).Games));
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
        return met ? 0 : 1;
    }

    private static int RunWithTheDesignersCollector(long games, int rounds, string settingsAsset)
    {
        var start = Child.StartInfo(
            "Reelix.Benchmarks.dll",
            ["balance", games.ToString(CultureInfo.InvariantCulture), rounds.ToString(CultureInfo.InvariantCulture), settingsAsset],
            redirect: false);
        start.Environment["DOTNET_gcServer"] = "1";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Reelix.Benchmarks did not start again.");
        process.WaitForExit();
        return process.ExitCode;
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
