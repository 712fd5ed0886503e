using Corvane.Sound;

namespace Reelix.Game.Tests.Sounds;

public sealed class SoundListTests : IDisposable
{
    private readonly SoundFixtureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Entries_load_in_order_with_their_clips_and_defaults_for_missing_fields()
    {
        _folder.WriteClip("Sounds/Spin", samples: 4000);
        _folder.WriteClip("Sounds/Music");
        _folder.WriteList("""
            { "sounds": [
                { "name": "Spin", "audioClip": "Sounds/Spin", "loop": false, "volume": 0.9, "pitch": 1.1, "randomVolume": 0.2, "randomPitch": 0.3, "bus": "Effects" },
                { "name": "Music", "audioClip": "Sounds/Music", "loop": true, "bus": "Music" },
            ] }
            """);

        var sounds = SoundList.Load(_folder.Resources, _folder.Log);

        Assert.Equal(
            [("Spin", false, 0.9f, 1.1f, 0.2f, 0.3f, AudioBus.Effects), ("Music", true, 1f, 1f, 0.1f, 0.1f, AudioBus.Music)],
            sounds.Select(sound => (sound.name, sound.loop, sound.volume, sound.pitch, sound.randomVolume, sound.randomPitch, sound.bus)));
        Assert.Equal(("Sounds/Spin", TimeSpan.FromSeconds(0.5)), (sounds[0].audioClip!.ResourcePath, sounds[0].audioClip!.Length));
        Assert.Equal("Sounds/Music", sounds[1].audioClip!.ResourcePath);
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void The_shipped_list_gives_every_requested_sound_a_clip()
    {
        var sounds = SoundList.Load(new ResourceLoader(ResourceLoader.DefaultRoot, _folder.Log), _folder.Log);

        Assert.Empty(_folder.Lines);
        Assert.Equal(Enum.GetNames<SoundType>().Order(StringComparer.Ordinal), sounds.Select(sound => sound.name).Order(StringComparer.Ordinal));
        Assert.All(sounds, sound => Assert.NotNull(sound.audioClip));
    }

    [Fact]
    public void The_loaded_list_plays_through_a_manager_built_by_the_scene()
    {
        _folder.WriteClip("Sounds/Tick");
        _folder.WriteList("""{ "sounds": [ { "name": "Tick", "audioClip": "Sounds/Tick", "randomVolume": 0, "randomPitch": 0, "volume": 0.4 } ] }""");
        using var scene = new SoundScene([], _folder.Root);
        var host = scene.Host;
        host.RegisterScene("Loaded", built => built.CreateObject("Audio").AddComponent(new SoundManager { sounds = SoundList.Load(built.Services.Resources) }));

        host.LoadScene("Loaded");
        host.Get("Audio").GetComponent<SoundManager>()!.PlaySound("Tick", true, false);

        var play = Assert.Single(scene.Audio.Plays);
        Assert.Equal(("Sounds/Tick", 0.4f), (play.Clip, play.Volume));
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void A_missing_clip_is_one_warning_naming_the_file_and_its_sound_stays_silent()
    {
        _folder.WriteList("""{ "sounds": [ { "name": "Reward", "audioClip": "Sounds/Absent" }, { "name": "Popup" } ] }""");

        var sounds = SoundList.Load(_folder.Resources, _folder.Log);

        Assert.Equal(["Reward", "Popup"], sounds.Select(sound => sound.name));
        Assert.All(sounds, sound => Assert.Null(sound.audioClip));
        Assert.Equal(
        [
            $"Sound/SoundList.json: sound \"Reward\" (entry 0): the clip {Path.Combine(_folder.Root, "Sounds", "Absent.wav")} does not exist; the sound stays silent.",
            "Sound/SoundList.json: sound \"Popup\" (entry 1) names no audioClip; it stays silent.",
        ], _folder.Warnings);
    }

    [Fact]
    public void A_clip_that_is_not_a_wave_file_is_warned_about_once_and_stays_silent()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_folder.Root, "Sounds")).FullName, "Noise.wav"), "not audio");
        _folder.WriteList("""{ "sounds": [ { "name": "Spin", "audioClip": "Sounds/Noise" }, { "name": "Tick", "audioClip": "Sounds/Noise" } ] }""");

        var sounds = SoundList.Load(_folder.Resources, _folder.Log);

        Assert.All(sounds, sound => Assert.Null(sound.audioClip));
        var warning = Assert.Single(_folder.Warnings);
        Assert.Contains("Noise.wav", warning, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> OddEntries => new()
    {
        { """{ "name": "Spin", "volume": 1.5 }""", "Sound/SoundList.json: sound \"Spin\" (entry 0): volume 1.5 is outside 0..1; 1 is used." },
        { """{ "name": "Spin", "pitch": 0.1 }""", "Sound/SoundList.json: sound \"Spin\" (entry 0): pitch 0.1 is outside 0.5..1.5; 0.5 is used." },
        { """{ "name": "Spin", "randomVolume": -0.2 }""", "Sound/SoundList.json: sound \"Spin\" (entry 0): randomVolume -0.2 is outside 0..0.5; 0 is used." },
        { """{ "name": "Spin", "randomPitch": 0.9 }""", "Sound/SoundList.json: sound \"Spin\" (entry 0): randomPitch 0.9 is outside 0..0.5; 0.5 is used." },
        { """{ "name": "Spin", "bus": "music" }""", "Sound/SoundList.json: sound \"Spin\" (entry 0): bus \"music\" is neither \"Music\" nor \"Effects\"; \"Effects\" is used." },
        { """{ "name": "Spinn" }""", "Sound/SoundList.json: sound \"Spinn\" (entry 0) is not one of the names the game asks for (Popup, ButtonClick, Splash, CorrectGuess, IncorrectGuess, Reward, NoReward, Spin, Category, Tick, Music, HurryUp, ButtonPositive, ButtonNegative); nothing will play it." },
    };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void An_odd_value_is_warned_about_and_replaced_by_a_usable_one(string entry, string warning)
    {
        _folder.WriteClip("Sounds/Spin");
        _folder.WriteList($$"""{ "sounds": [ {{entry.Replace("}", ", \"audioClip\": \"Sounds/Spin\" }", StringComparison.Ordinal)}} ] }""");

        var sound = Assert.Single(SoundList.Load(_folder.Resources, _folder.Log));

        Assert.Equal([warning], _folder.Warnings);
        Assert.InRange(sound.volume, 0f, 1f);
        Assert.InRange(sound.pitch, 0.5f, 1.5f);
        Assert.InRange(sound.randomVolume, 0f, 0.5f);
        Assert.InRange(sound.randomPitch, 0f, 0.5f);
        Assert.Equal(AudioBus.Effects, sound.bus);
    }

    [Fact]
    public void Nameless_entries_are_skipped_and_a_repeated_name_is_kept_but_warned_about()
    {
        _folder.WriteList("""{ "sounds": [ { "name": "Tick" }, null, { "audioClip": "Sounds/Tick" }, { "name": "Tick" } ] }""");

        var sounds = SoundList.Load(_folder.Resources, _folder.Log);

        Assert.Equal(["Tick", "Tick"], sounds.Select(sound => sound.name));
        Assert.Contains("Sound/SoundList.json: entry 1 has no name; it is skipped.", _folder.Warnings);
        Assert.Contains("Sound/SoundList.json: entry 2 has no name; it is skipped.", _folder.Warnings);
        Assert.Contains("Sound/SoundList.json: sound \"Tick\" (entry 3) repeats the name of entry 0; only that first one is played.", _folder.Warnings);
    }

    public static TheoryData<string?, string> BrokenLists => new()
    {
        { null, "Sound/SoundList.json" },
        { """{ "sounds": [ { "name": "Spin", """, "SoundList.json: invalid settings" },
        { """{ "sounds": [ { "name": "Spin", "volume": "loud" } ] }""", "$.sounds[0].volume" },
        { """{ "sonidos": [] }""", "no \"sounds\" list" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_missing_or_broken_list_is_one_error_naming_the_file_and_gives_no_sounds(string? json, string named)
    {
        if (json is not null)
        {
            _folder.WriteList(json);
        }

        var sounds = SoundList.Load(_folder.Resources, _folder.Log);

        Assert.Empty(sounds);
        var error = Assert.Single(_folder.Errors);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Contains("the game plays without sound", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_log_the_faults_go_to_the_running_host()
    {
        using var scene = new SoundScene([], _folder.Root);

        var sounds = SoundList.Load(scene.Host.Services.Resources, "Sound/Elsewhere");

        Assert.Empty(sounds);
        var error = Assert.Single(scene.Host.Log.Entries);
        Assert.Contains("Sound/Elsewhere.json", error.Message, StringComparison.Ordinal);
    }
}
