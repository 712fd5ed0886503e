using Corvane.Engine;
using Reelix.Designer.Balance;

namespace Reelix.Benchmarks.Balance;

/// <summary>
/// The floor a simulated game cannot go below: the same batches, seeds and threads, and per game the random
/// numbers an average game draws (three stops and a question per turn, the bot's pick and answer), with no rules.
/// </summary>
internal static class FloorGames
{
    public static long Run(long games, int turns, int seed, int threads = 0)
    {
        var batches = (int)((games + BalanceSimulation.GamesPerBatch - 1) / BalanceSimulation.GamesPerBatch);
        long checksum = 0;
        var next = -1;
        var workers = Math.Min(batches, threads > 0 ? threads : Environment.ProcessorCount);
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, _ =>
        {
            long sum = 0;
            int batch;
            while ((batch = Interlocked.Increment(ref next)) < batches)
            {
                var count = (int)Math.Min(BalanceSimulation.GamesPerBatch, games - ((long)batch * BalanceSimulation.GamesPerBatch));
                var random = new EngineRandom(BalanceSimulation.BatchSeed(seed, batch, 0));
                var bot = new Random(BalanceSimulation.BatchSeed(seed, batch, 1));
                for (var game = 0; game < count; game++)
                {
                    for (var turn = 0; turn < turns; turn++)
                    {
                        sum += random.Range(0, 7) + random.Range(0, 7) + random.Range(0, 7) + random.Range(0, 100);
                        sum += bot.Next(9) + (bot.NextDouble() < 0.5 ? 1 : 0);
                    }
                }
            }

            Interlocked.Add(ref checksum, sum);
        });

        return checksum;
    }
}
