using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;

namespace Reelix.Designer.Balance;

/// <summary>
/// Runs many games across the cores. The games are cut into fixed batches, each with its own seeds taken from
/// the run's seed and the batch number, so a seed gives the same figures on any machine and any thread count.
/// </summary>
internal static class BalanceSimulation
{
    public const int GamesPerBatch = 4096;

    public static BalanceTally Run(SimulationSetup setup, double accuracy, long games, int seed, int threads = 0)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentOutOfRangeException.ThrowIfNegative(games);
        var batches = (int)((games + GamesPerBatch - 1) / GamesPerBatch);
        var results = new BalanceTally[batches];
        var next = -1;
        var workers = Math.Max(1, Math.Min(batches, threads > 0 ? threads : Environment.ProcessorCount));
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, _ =>
        {
            // The presenter reads preferences and writes its log through the host of its flow; one per worker.
            using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, ThrowOnErrors = false });
            int batch;
            while ((batch = Interlocked.Increment(ref next)) < batches)
            {
                var count = (int)Math.Min(GamesPerBatch, games - ((long)batch * GamesPerBatch));
                results[batch] = RunBatch(setup, accuracy, count, seed, batch);
            }
        });

        var total = new BalanceTally();
        foreach (var result in results)
        {
            total.Merge(result);
        }

        return total;
    }

    private static BalanceTally RunBatch(SimulationSetup setup, double accuracy, int games, int seed, int batch)
    {
        var gameRandom = new EngineRandomService(new EngineRandom(BatchSeed(seed, batch, 0)));
        using var bot = new BotGame(setup, gameRandom, new Random(BatchSeed(seed, batch, 1)));
        var tally = new BalanceTally();
        for (var game = 0; game < games; game++)
        {
            var record = bot.Play(accuracy, tally);
            tally.CountGame(record);
        }

        return tally;
    }

    /// <summary>Well-spread seeds from the run's seed, the batch and the stream (SplitMix64 finaliser).</summary>
    internal static int BatchSeed(int seed, int batch, int stream)
    {
        var z = ((ulong)(uint)seed << 32) ^ ((ulong)(uint)batch << 1) ^ (uint)stream;
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31)) & int.MaxValue;
    }
}
