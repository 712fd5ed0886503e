using System.Numerics;
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

public sealed class SettingsCornerTests
{

    [Fact]
    public void The_gear_opens_the_panel_over_the_menu_and_its_close_button_closes_it()
    {
        using var game = GameStates.Start("menu");
        Assert.False(game.Host.IsActive(MainMenuParts.SettingsPanel));

        Assert.True(game.Host.Click(MainMenuParts.SettingsButton));
        Assert.True(game.Host.IsActive(MainMenuParts.SettingsPanel));
        Assert.Equal("Sonido: sí", game.Host.Label(MainMenuParts.MuteLabel));
        Assert.Equal("Pantalla completa: no", game.Host.Label(MainMenuParts.FullscreenLabel));
        Assert.Equal("100 %", game.Host.Label(MainMenuParts.MusicValue));
        Assert.True(game.Host.Click(MainMenuParts.SettingsCloseButton));
        Assert.False(game.Host.IsActive(MainMenuParts.SettingsPanel));

        // While it is open, the dimmed menu around it takes no clicks.
        Assert.True(game.Host.Click(MainMenuParts.SettingsButton));
        Assert.False(game.Host.Click(MainMenuParts.PlayButton));
        Assert.True(game.Host.IsActive(MainMenuParts.SettingsPanel));
        Assert.False(game.Host.IsActive(SlotScreenParts.Root));
    }

    [Fact]
    public void The_toggles_switch_and_show_their_state_and_a_key_press_elsewhere_shows_in_the_panel()
    {
        using var game = GameStates.Start("settings");

        Assert.True(game.Host.Click(MainMenuParts.MuteButton));
        Assert.True(game.Host.Click(MainMenuParts.FullscreenButton));
        Assert.Equal("Sonido: no", game.Host.Label(MainMenuParts.MuteLabel));
        Assert.Equal("Pantalla completa: sí", game.Host.Label(MainMenuParts.FullscreenLabel));
        Assert.True(game.Host.Audio.Muted);
        Assert.Equal([true], game.Window.Requests);

        game.Host.PressKey(Key.M);
        Assert.Equal("Sonido: sí", game.Host.Label(MainMenuParts.MuteLabel));
        Assert.False(game.Host.Audio.Muted);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_bus_as_it_goes_and_stores_the_volume_once_when_let_go()
    {
        using var game = GameStates.Start("settings");
        var preferences = game.Host.Services.Preferences;
        var input = game.Host.Services.Input;
        var audio = (RecordingAudioBackend)game.Host.Audio;
        var clicksBefore = audio.Plays.Count(play => play.Clip.EndsWith("ButtonClick", StringComparison.Ordinal));

        input.MovePointer(TrackPoint(game, "Music", 1f));
        input.SetPointerHeld(true);
        game.Host.Step(TimeSpan.Zero);
        input.MovePointer(TrackPoint(game, "Music", 0.3f));
        game.Host.Step(TimeSpan.Zero);
        Assert.Equal(0.3f, game.Host.Audio.GetBusVolume(AudioBus.Music), 3);
        Assert.Equal("30 %", game.Host.Label(MainMenuParts.MusicValue));
        Assert.False(preferences.HasKey(PlayerSettings.MusicVolumeKey));

        input.ReleasePointer(TrackPoint(game, "Music", 0.25f));
        game.Host.Step(TimeSpan.Zero);
        Assert.Equal(25, preferences.GetInt(PlayerSettings.MusicVolumeKey));
        Assert.Equal(0.25f, game.Host.Audio.GetBusVolume(AudioBus.Music), 3);

        // Setting the effects level plays one effect at it, for the ear.
        game.Host.Drag(TrackPoint(game, "Effects", 0.5f), TrackPoint(game, "Effects", 0.8f));
        Assert.Equal(80, preferences.GetInt(PlayerSettings.EffectsVolumeKey));
        Assert.Equal(0.25f, game.Host.Audio.GetBusVolume(AudioBus.Music), 3);
        var click = audio.Plays.Last(play => play.Clip.EndsWith("ButtonClick", StringComparison.Ordinal));
        Assert.Equal(clicksBefore + 1, audio.Plays.Count(play => play.Clip.EndsWith("ButtonClick", StringComparison.Ordinal)));
        Assert.Equal(0.8f, click.BusGain, 3);
        Assert.True(game.Host.IsActive(MainMenuParts.SettingsPanel));
    }

    public static TheoryData<string> Stores => ["the same store object", "the same preferences file"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void Mute_fullscreen_and_volumes_survive_a_scene_reload_and_a_new_host(string store)
    {
        using var folder = new TempFolder();
        var file = folder.File("preferences.json");
        using var log = new EngineLog();
        var memory = new InMemoryPreferences();
        IPreferences Open() => store == "the same store object" ? memory : new FilePreferences(file, log);
        using (var first = GameStates.Start("settings", Open()))
        {
            first.Host.PressKey(Key.M);
            first.Host.PressKey(Key.F11);
            first.Host.ClickAt(TrackPoint(first, "Music", 0.4f));
            first.Host.ClickAt(TrackPoint(first, "Effects", 0.7f));

            // A reload through a way out of a game: the mixer and the window carry over, the panel is rebuilt.
            Assert.True(first.Host.Click(MainMenuParts.SettingsCloseButton));
            first.Play();
            first.DismissStartPopups();
            Assert.True(first.Host.Click(SlotScreenParts.HomeButton));
            first.Host.Step();
            AssertKept(first);
            Assert.Equal([true], first.Window.Requests);
        }

        using var second = new GameScene(Open());
        AssertKept(second);
        Assert.Equal([true], second.Window.Requests);
        var music = ((RecordingAudioBackend)second.Host.Audio).Plays.Single(play => play.Loop);
        Assert.Equal(AudioBus.Music, music.Bus);
        Assert.Equal(0f, music.BusGain);
    }

    [Fact]
    public void A_window_never_switched_is_left_as_it_opened()
    {
        using var game = GameStates.Start("slot");
        game.Host.Click(SlotScreenParts.HomeButton);
        game.Host.Step();

        Assert.Empty(game.Window.Requests);
        Assert.False(game.Host.Audio.Muted);
        Assert.Equal(1f, game.Host.Audio.GetBusVolume(AudioBus.Music));
    }

    private static void AssertKept(GameScene game)
    {
        Assert.True(game.Host.Audio.Muted);
        Assert.True(game.Host.Window.IsFullscreen);
        Assert.Equal(0.4f, game.Host.Audio.GetBusVolume(AudioBus.Music), 3);
        Assert.Equal(0.7f, game.Host.Audio.GetBusVolume(AudioBus.Effects), 3);
        Assert.True(game.Host.Click(MainMenuParts.SettingsButton));
        Assert.Equal("Sonido: no", game.Host.Label(MainMenuParts.MuteLabel));
        Assert.Equal("Pantalla completa: sí", game.Host.Label(MainMenuParts.FullscreenLabel));
        Assert.Equal("40 %", game.Host.Label(MainMenuParts.MusicValue));
        Assert.Equal("70 %", game.Host.Label(MainMenuParts.EffectsValue));
        var slider = game.Host.Get(MainMenuParts.MusicSlider).GetComponent<Slider>()!;
        Assert.Equal(0.4f, slider.Value, 3);
        Assert.True(game.Host.Click(MainMenuParts.SettingsCloseButton));
    }

    private static Vector2 TrackPoint(GameScene game, string row, float fraction)
    {
        var track = game.Host.Get(MainMenuParts.SettingsFace.Child($"{row}Slider").Child("Track")).WorldRect;
        return new Vector2(track.X + (track.Width * fraction), track.CenterY);
    }

    /// <summary>From the menu, with the focus alone: the gear, both volumes, both toggles and the close button.</summary>
    [Theory]
    [MemberData(nameof(GameStates.Controls), MemberType = typeof(GameStates))]
    public void Every_setting_is_reached_and_set_through_the_focus_with_keys_or_the_pad(string controls)
    {
        using var game = GameStates.Start("menu");
        var host = game.Host;
        var preferences = host.Services.Preferences;
        var effectsBefore = (int)MathF.Round(host.Audio.GetBusVolume(AudioBus.Effects) * 100f);
        void Press(string what) => GameStates.Press(host, controls, what);

        string? Focused() => GameStates.Focused(host);

        Press("up");
        Assert.Equal(MainMenuParts.PlayButton.Value, Focused());
        Press("up");
        Assert.Equal(MainMenuParts.SettingsButton.Value, Focused());
        Press("press");
        Assert.True(host.IsActive(MainMenuParts.SettingsPanel));
        Assert.Null(Focused());

        Press("down");
        Assert.Equal(MainMenuParts.MusicSlider.Value, Focused());
        Press("left");
        Press("left");
        Press("down");
        Press("left");
        Assert.Equal(MainMenuParts.EffectsSlider.Value, Focused());
        Press("down");
        Press("press");
        Assert.Equal(MainMenuParts.MuteButton.Value, Focused());
        Press("down");
        Press("press");
        Assert.Equal(MainMenuParts.FullscreenButton.Value, Focused());
        for (var up = 0; up < 4; up++)
        {
            Press("up");
        }

        Assert.Equal(MainMenuParts.SettingsCloseButton.Value, Focused());
        Press("press");

        Assert.False(host.IsActive(MainMenuParts.SettingsPanel));
        Assert.Equal(80, preferences.GetInt(PlayerSettings.MusicVolumeKey));
        Assert.Equal(effectsBefore - 10, preferences.GetInt(PlayerSettings.EffectsVolumeKey));
        Assert.True(host.Audio.Muted);
        Assert.True(host.Window.IsFullscreen);
    }
}
