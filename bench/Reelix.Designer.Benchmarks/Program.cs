using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;
using Reelix.Designer.Balance;
using Reelix.Designer.Benchmarks;

// Measures the balance simulation against its floor, side by side: rounds alternate so both see the same load.
var games = args.Length > 0 ? long.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
var settingsAsset = args.Length > 2 ? args[2] : "GameSettings";
const double Accuracy = 0.6;
const int Seed = 1;
const double TargetSeconds = 10;

var setup = BalanceCommand.LoadSetup(ResourceLoader.DefaultRoot, settingsAsset);

// One small untimed run of each, so the timed rounds run compiled code.
BalanceSimulation.Run(setup, Accuracy, 50_000, Seed);
FloorGames.Run(50_000, setup.Turns, Seed);

var real = new List<(double Seconds, double BytesPerGame)>();
var floor = new List<double>();
for (var round = 0; round < rounds; round++)
{
    floor.Add(Time(() => FloorGames.Run(games, setup.Turns, Seed)).Seconds);
    real.Add(Time(() => BalanceSimulation.Run(setup, Accuracy, games, Seed).Games));
}

var realSeconds = Median(real.Select(entry => entry.Seconds));
var floorSeconds = Median(floor);
Console.WriteLine(FormattableString.Invariant($"{games:#,0} games of {settingsAsset}, {setup.Turns} turns, accuracy {Accuracy}, {Environment.ProcessorCount} cores, {rounds} rounds"));
Console.WriteLine("| Entrant | Median time | Games per second | Allocated per game | Ratio to the floor |");
Console.WriteLine("|---|---:|---:|---:|---:|");
Console.WriteLine(FormattableString.Invariant($"| floor (random numbers only) | {floorSeconds:0.000} s | {games / floorSeconds:#,0} | – | 1 |"));
Console.WriteLine(FormattableString.Invariant($"| balance simulation | {realSeconds:0.000} s | {games / realSeconds:#,0} | {Median(real.Select(entry => entry.BytesPerGame)):#,0} B | {realSeconds / floorSeconds:0.0} |"));
var met = realSeconds * 1_000_000 / games <= TargetSeconds;
Console.WriteLine(FormattableString.Invariant($"target: 1,000,000 games in {TargetSeconds} s: {(met ? "met" : "NOT met")} ({realSeconds * 1_000_000 / games:0.00} s per million)"));
return met ? 0 : 1;

(double Seconds, double BytesPerGame) Time(Func<long> run)
{
    var bytes = GC.GetTotalAllocatedBytes(precise: true);
    var started = Stopwatch.GetTimestamp();
    run();
    var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    return (seconds, (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (double)games);
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
}
