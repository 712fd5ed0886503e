using System.Globalization;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Xunit.Abstractions;

namespace Reelix.Robustness.Tests.Soak;

[Collection(nameof(SoakCollection))]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int SampleEvery = 100;
    private const long MostGrowthBytes = 2 * 1024 * 1024;

    public static TheoryData<string, int> Settings => new()
    {
        { ReelixSceneOptions.NormalSettings, 11 },
        { ReelixSceneOptions.CumulativeSettings, 12 },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Whole_games_with_every_way_out_leave_memory_and_the_fresh_scene_level_flat(string settings, int seed)
    {
        var games = RunSize.SoakGames;
        using var folder = new TempFolder();
        using var preferencesLog = new EngineLog();
        var preferences = new FilePreferences(folder.File("preferences.json"), preferencesLog);
        using var rig = WatchedGame.Start(seed, preferences, settings);

        // After each reload the watch also holds the new scene to the level of this first one.
        var watch = new SceneWatch(rig);
        var bot = new SoakBot(rig, new Random(seed));
        var endings = new Dictionary<GameEnding, int>();
        var samples = new List<long>();

        for (var game = 1; game <= games; game++)
        {
            var ending = bot.PlayOneGame();
            endings[ending] = endings.GetValueOrDefault(ending) + 1;
            watch.Check(atLoadPoint: true);
            if (game % SampleEvery == 0)
            {
                samples.Add(ManagedMemoryAfterFullCollection());
            }
        }

        output.WriteLine($"{games} games ({settings}), {watch.Reloads} reloads, fresh scene {watch.Fresh}");
        output.WriteLine("ways out: " + string.Join(", ", endings.OrderBy(entry => entry.Key.WayOut).Select(entry => $"{entry.Key.WayOut}{(entry.Key.ReachedByPlay ? string.Empty : " (opened)")} {entry.Value}")));
        output.WriteLine("managed memory every 100 games (KB): " + string.Join(", ", samples.Select(bytes => (bytes / 1024).ToString(CultureInfo.InvariantCulture))));

        // The headless host's browser remembers every address the survey opened: about 200 bytes each.
        output.WriteLine($"survey addresses the recording browser kept: {rig.Browser.Opened.Count}");

        Assert.Equal(games, watch.Reloads);
        Assert.Equal(Enum.GetValues<WayOut>(), endings.Keys.Select(ending => ending.WayOut).Distinct().Order());
        Assert.Equal(0, preferencesLog.WarningCount);
        if (samples.Count >= 2)
        {
            var growth = samples[^1] - samples[0];
            Assert.True(growth < MostGrowthBytes, $"managed memory grew by {growth} bytes from game {SampleEvery} to game {games}");
        }
    }

    private static long ManagedMemoryAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
