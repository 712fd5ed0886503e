using System.Text.Json;
using Reelix.AssetGenerator.Sounds.Music;

namespace Reelix.AssetGenerator.Tests;

public class SoundAssetTests
{
    private static readonly string[] GameSoundNames =
    [
        "Popup", "ButtonClick", "Splash", "CorrectGuess", "IncorrectGuess", "Reward", "NoReward",
        "Spin", "Category", "Tick", "HurryUp", "ButtonPositive", "ButtonNegative", "Music",
    ];

    private static readonly JsonElement[] Entries = LoadEntries();

    public static TheoryData<string> Names() => [.. GameSoundNames];

    [Fact]
    public void SoundListHasOneEntryPerGameSound() =>
        Assert.Equal(GameSoundNames.Order(), Entries.Select(entry => entry.GetProperty("name").GetString()).Order());

    [Theory]
    [MemberData(nameof(Names))]
    public void ListedClipIsMono16BitPcmThatStartsAndEndsQuietly(string name)
    {
        var entry = Entries.Single(entry => entry.GetProperty("name").GetString() == name);
        Assert.Equal($"Sounds/{name}", entry.GetProperty("audioClip").GetString());

        var file = Resources.PathOf($"Sounds/{name}.wav");
        Assert.True(File.Exists(file), $"missing Sounds/{name}.wav");
        var wav = WavFile.Parse(File.ReadAllBytes(file));

        Assert.Equal((1, 1, 16, 44100), (wav.AudioFormat, wav.Channels, wav.BitsPerSample, wav.SampleRate));
        Assert.Equal(wav.DataSize, wav.Samples.Length * 2);
        Assert.True(wav.Samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue * 0.95, "clips or nearly clips");
        if (name != "Music")
        {
            Assert.InRange(wav.Samples[0], -300, 300);
            Assert.InRange(wav.Samples[^1], -300, 300);
        }
    }

    [Fact]
    public void OnlyMusicLoopsAndItPlaysBelowEveryEffect()
    {
        var music = Entries.Single(entry => entry.GetProperty("name").GetString() == "Music");
        var effects = Entries.Where(entry => entry.GetProperty("name").GetString() != "Music").ToList();

        Assert.True(music.GetProperty("loop").GetBoolean());
        Assert.All(effects, effect => Assert.False(effect.GetProperty("loop").GetBoolean()));
        Assert.All(effects, effect => Assert.True(effect.GetProperty("volume").GetDouble() > music.GetProperty("volume").GetDouble()));
    }

    [Fact]
    public void MusicIsAWholeNumberOfBarsAndLoopsWithoutAJump()
    {
        var wav = WavFile.Parse(File.ReadAllBytes(Resources.PathOf("Sounds/Music.wav")));
        var samples = wav.Samples;
        var seconds = (double)samples.Length / wav.SampleRate;

        Assert.InRange(seconds, 30, 60);
        var samplesPerBar = wav.SampleRate * 60.0 / MusicScore.BEATS_PER_MINUTE * MusicScore.BEATS_PER_BAR;
        Assert.Equal(0, samples.Length % samplesPerBar);

        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        Array.Sort(steps);
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        var loopStep = Math.Abs(samples[0] - samples[^1]);
        Assert.True(loopStep <= typicalLargeStep, $"loop point jumps by {loopStep}, larger than 99% of steps ({typicalLargeStep})");
        Assert.InRange(loopStep, 0, short.MaxValue / 50);
    }

    private static JsonElement[] LoadEntries()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Resources.PathOf("Sound/SoundList.json")));
        return [.. document.RootElement.GetProperty("sounds").EnumerateArray().Select(entry => entry.Clone())];
    }
}
