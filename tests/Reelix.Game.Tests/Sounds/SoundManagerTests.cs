using Corvane.Sound;
using static Reelix.Game.Tests.Sounds.SoundScene;

namespace Reelix.Game.Tests.Sounds;

public sealed class SoundManagerTests
{
    [Fact]
    public void Every_entry_gets_its_own_child_with_a_bound_source_in_list_order()
    {
        using var scene = new SoundScene(
        [
            new Sound { name = "Music", audioClip = Clip("Music"), loop = true, bus = AudioBus.Music },
            new Sound { name = "Spin", audioClip = Clip("Spin") },
            new Sound { name = "Spin", audioClip = Clip("Spin2") },
            new Sound { name = "Tick", audioClip = null },
        ]);

        var children = scene.Host.Get("Audio").Children;
        Assert.Equal(["Sound_Music", "Sound_Spin", "Sound_Spin", "Sound_Tick"], children.Select(child => child.Name));
        var sources = children.Select(child => child.GetComponent<AudioSource>()!).ToList();
        Assert.Equal([Clip("Music"), Clip("Spin"), Clip("Spin2"), null], sources.Select(source => source.Clip));
        Assert.Equal([true, false, false, false], sources.Select(source => source.Loop));
        Assert.Equal([AudioBus.Music, AudioBus.Effects, AudioBus.Effects, AudioBus.Effects], sources.Select(source => source.Bus));
        Assert.DoesNotContain(sources, source => source.IsPlaying);
    }

    public static TheoryData<float, float, float, float> Variations => new()
    {
        { 1f, 0.1f, 1f, 0.1f },
        { 0.5f, 0.4f, 1.2f, 0.2f },
        { 0.8f, 0.5f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Variations))]
    public void Each_play_draws_volume_and_pitch_within_half_the_variation_either_side(float volume, float randomVolume, float pitch, float randomPitch)
    {
        using var scene = new SoundScene([new Sound { name = "Spin", audioClip = Clip("Spin"), volume = volume, randomVolume = randomVolume, pitch = pitch, randomPitch = randomPitch }]);

        for (var play = 0; play < 400; play++)
        {
            scene.Manager.PlaySound("Spin", true, false);
        }

        AssertSpread(scene.Audio.Plays.Select(recorded => recorded.Volume).ToList(), volume, randomVolume);
        AssertSpread(scene.Audio.Plays.Select(recorded => recorded.Pitch).ToList(), pitch, randomPitch);
    }

    [Fact]
    public void Without_variation_every_play_uses_the_configured_volume_and_pitch()
    {
        using var scene = new SoundScene([new Sound { name = "Tick", audioClip = Clip("Tick"), volume = 0.7f, pitch = 1.3f, randomVolume = 0f, randomPitch = 0f }]);

        for (var play = 0; play < 20; play++)
        {
            scene.Manager.PlaySound("Tick", true, play % 2 == 0);
        }

        Assert.All(scene.Audio.Plays, recorded => Assert.Equal((0.7f, 1.3f), (recorded.Volume, recorded.Pitch)));
    }

    [Fact]
    public void A_normal_play_restarts_the_clip_and_a_one_shot_layers_over_it()
    {
        using var scene = new SoundScene([new Sound { name = "Music", audioClip = Clip("Music"), loop = true, bus = AudioBus.Music }]);

        scene.Manager.PlaySound("Music", true, false);
        scene.Manager.PlaySound("Music", true, false);
        scene.Manager.PlaySound("Music", true, true);

        Assert.Equal(
            [("Sounds/Music", false, true), ("Sounds/Music", false, true), ("Sounds/Music", true, false)],
            scene.Audio.Plays.Select(recorded => (recorded.Clip, recorded.OneShot, recorded.Loop)));
        Assert.All(scene.Audio.Plays, recorded => Assert.Equal(AudioBus.Music, recorded.Bus));
        Assert.Equal(3, scene.Audio.Plays.Select(recorded => recorded.Volume).Distinct().Count());
        Assert.True(scene.Source("Sound_Music").IsPlaying);
    }

    [Fact]
    public void Without_replay_a_playing_sound_is_left_untouched_and_a_silent_one_plays()
    {
        using var scene = new SoundScene([new Sound { name = "Music", audioClip = Clip("Music"), randomVolume = 0.5f, randomPitch = 0.5f }]);
        var source = scene.Source("Sound_Music");

        scene.Manager.PlaySound("Music", false, false);
        var (volume, pitch) = (source.Volume, source.Pitch);
        scene.Manager.PlaySound("Music", false, false);
        scene.Manager.PlaySound("Music", false, true);

        Assert.Single(scene.Audio.Plays);
        Assert.Equal((volume, pitch), (source.Volume, source.Pitch));

        scene.Manager.StopSound("Music");
        scene.Manager.PlaySound("Music", false, false);

        Assert.Equal(2, scene.Audio.Plays.Count);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Requests_reach_only_the_first_entry_of_a_name()
    {
        using var scene = new SoundScene([new Sound { name = "Spin", audioClip = Clip("First") }, new Sound { name = "Spin", audioClip = Clip("Second") }]);

        scene.Manager.PlaySound("Spin", true, false);
        scene.Manager.SetVolume("Spin", 0.25f);

        Assert.Equal(["Sounds/First"], scene.Audio.Plays.Select(recorded => recorded.Clip));
        var second = scene.Host.Get("Audio").Children[1].GetComponent<AudioSource>()!;
        Assert.False(second.IsPlaying);
        Assert.Equal(1f, second.Volume);
        Assert.Equal(0.25f, scene.Host.Get("Audio").Children[0].GetComponent<AudioSource>()!.Volume);
    }

    [Theory]
    [InlineData("spin")]
    [InlineData("SPIN")]
    [InlineData("Spin ")]
    [InlineData("")]
    public void A_name_that_matches_no_entry_exactly_only_logs_the_warning(string name)
    {
        using var scene = new SoundScene([new Sound { name = "Spin", audioClip = Clip("Spin") }]);
        var source = scene.Source("Sound_Spin");

        scene.Manager.PlaySound(name, true, false);
        scene.Manager.StopSound(name);
        scene.Manager.SetVolume(name, 0.3f);

        Assert.Empty(scene.Audio.Plays);
        Assert.Equal(1f, source.Volume);
        Assert.Equal(Enumerable.Repeat("No se encontro el sonido: " + name, 3), scene.Warnings);
    }

    [Fact]
    public void An_empty_list_creates_no_children_and_every_request_warns()
    {
        using var scene = new SoundScene([]);

        scene.Manager.PlaySound("Music", true, false);
        scene.Manager.StopAllSounds();

        Assert.Empty(scene.Host.Get("Audio").Children);
        Assert.Equal(["No se encontro el sonido: Music"], scene.Warnings);
    }

    [Fact]
    public void SetVolume_holds_until_the_next_play_draws_from_the_configured_volume_again()
    {
        using var scene = new SoundScene([new Sound { name = "Music", audioClip = Clip("Music"), volume = 1f, randomVolume = 0.1f }]);
        var source = scene.Source("Sound_Music");
        scene.Manager.PlaySound("Music", true, false);

        scene.Manager.SetVolume("Music", 0.6f);
        Assert.Equal(0.6f, source.Volume);

        scene.Manager.PlaySound("Music", true, false);
        Assert.InRange(source.Volume, 0.95f, 1.05f);
        Assert.InRange(scene.Audio.Plays[^1].Volume, 0.95f, 1.05f);
    }

    [Fact]
    public void Stopping_silences_one_sound_or_all_of_them()
    {
        using var scene = new SoundScene(
        [
            new Sound { name = "Music", audioClip = Clip("Music") },
            new Sound { name = "Spin", audioClip = Clip("Spin") },
            new Sound { name = "Tick", audioClip = Clip("Tick") },
        ]);
        scene.Manager.PlaySound("Music", true, false);
        scene.Manager.PlaySound("Spin", true, false);

        scene.Manager.StopSound("Spin");
        scene.Manager.StopSound("Tick");
        Assert.Equal([true, false, false], new[] { "Music", "Spin", "Tick" }.Select(name => scene.Source("Sound_" + name).IsPlaying));

        scene.Manager.StopAllSounds();
        Assert.False(scene.Source("Sound_Music").IsPlaying);
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void A_sound_without_a_clip_stays_silent()
    {
        using var scene = new SoundScene([new Sound { name = "Reward" }]);

        scene.Manager.PlaySound("Reward", true, false);
        scene.Manager.PlaySound("Reward", true, true);

        Assert.Empty(scene.Audio.Plays);
        Assert.Empty(scene.Warnings);
    }

    private static void AssertSpread(List<float> values, float baseValue, float variation)
    {
        var low = baseValue * (1f - (variation / 2f));
        var high = baseValue * (1f + (variation / 2f));
        Assert.All(values, value => Assert.InRange(value, low - 1e-5f, high + 1e-5f));

        // The draws must also use the whole band, not a narrower one.
        var width = high - low;
        Assert.True(values.Min() < low + (width * 0.05f), $"lowest {values.Min()} of [{low}, {high}]");
        Assert.True(values.Max() > high - (width * 0.05f), $"highest {values.Max()} of [{low}, {high}]");
    }
}
