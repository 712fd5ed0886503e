using Corvane.Engine;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>A shipped data file missing or broken: the game names the file and the fault, and plays on without what it lacks.</summary>
public sealed class ResourceFaultTests
{
    public static TheoryData<string, Breakage, LogType, string> PlayableFaults => new()
    {
        { "Questions/questionsInMemoryData.json", Breakage.Missing, LogType.Error, "is missing or has no \"questionsLoaded\" list; no question can be asked" },
        { "Questions/questionsInMemoryData.json", Breakage.Truncated, LogType.Error, "The question asset cannot be loaded, so no question can be asked: {file}: invalid questions" },
        { "Questions/questionsInMemoryData.json", Breakage.Garbage, LogType.Error, "The question asset cannot be loaded, so no question can be asked: {file}: the file is not UTF-8 text: the byte 0xFE at offset 0" },
        { "QuestionSettings/Art.json", Breakage.Missing, LogType.Error, "The question settings {file} are missing; Art questions show the neutral look" },
        { "QuestionSettings/Art.json", Breakage.Truncated, LogType.Error, "The question settings cannot be loaded: {file}: invalid settings" },
        { "Sound/SoundList.json", Breakage.Missing, LogType.Error, "is missing or has no \"sounds\" list; the game plays without sound" },
        { "Sound/SoundList.json", Breakage.Garbage, LogType.Error, "The sound list cannot be loaded, so the game plays without sound: {file}: the file is not UTF-8 text: the byte 0xFE at offset 0" },
        { "Sounds/Spin.wav", Breakage.Missing, LogType.Warning, "the clip {file} does not exist; the sound stays silent" },
        { "Sounds/Spin.wav", Breakage.Garbage, LogType.Warning, "Sound {file} is not a PCM WAV file; it stays silent" },
    };

    /// <summary>Assets the scene cannot be built without; the launcher refuses to start on them before a window opens.</summary>
    public static TheoryData<string, Breakage, string> FatalFaults => new()
    {
        { "GameSettings.json", Breakage.Missing, "{file}: the game settings asset does not exist" },
        { "GameSettings.json", Breakage.Truncated, "{file}: invalid settings" },
        { "Scene/ReelixScene.json", Breakage.Garbage, "{file}: the file is not UTF-8 text: the byte 0xFE at offset 0" },
    };

    [Theory]
    [MemberData(nameof(PlayableFaults))]
    public void A_broken_data_file_is_named_with_its_fault_and_the_game_plays_on(string relative, Breakage breakage, LogType type, string expected)
    {
        using var resources = new ResourceCopy();
        var file = resources.PathOf(relative);
        ResourceBreaker.Break(file, breakage);

        using var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, ResourceRoot = resources.Root, ThrowOnErrors = false });
        var asked = ShortGame.PlayOneTurnAndGoHome(rig);
        ShortGame.PlayOneTurnAndGoHome(rig);

        var entries = rig.Host.Log.Entries;
        Assert.DoesNotContain(entries, entry => entry.Type == LogType.Exception);
        var message = expected.Replace("{file}", file, StringComparison.Ordinal);
        Assert.Contains(entries, entry => entry.Type == type && entry.Message.Contains(message, StringComparison.Ordinal) && entry.Message.Contains(relative, StringComparison.Ordinal));
        Assert.Equal(!relative.StartsWith("Questions/", StringComparison.Ordinal), asked);
        if (relative.StartsWith("Sound/", StringComparison.Ordinal))
        {
            Assert.Equal(0, rig.WatchedAudio().PlayCount);
        }
        else
        {
            Assert.NotEqual(0, rig.WatchedAudio().PlayCount);
        }
    }

    [Theory]
    [MemberData(nameof(FatalFaults))]
    public void An_asset_the_scene_needs_is_named_with_its_fault_and_the_host_keeps_running(string relative, Breakage breakage, string expected)
    {
        using var resources = new ResourceCopy();
        var file = resources.PathOf(relative);
        ResourceBreaker.Break(file, breakage);

        using var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, ResourceRoot = resources.Root, ThrowOnErrors = false });
        rig.Host.Advance(1.0);

        var failure = Assert.Single(rig.Host.Log.Entries, entry => entry.Type == LogType.Exception);
        Assert.Contains(nameof(AssetLoadException), failure.Message, StringComparison.Ordinal);
        Assert.Contains(expected.Replace("{file}", file, StringComparison.Ordinal), failure.Message, StringComparison.Ordinal);
        Assert.False(rig.MenuShown);
    }
}
