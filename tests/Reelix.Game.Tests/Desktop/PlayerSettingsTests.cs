namespace Reelix.Game.Tests.Desktop;

public sealed class PlayerSettingsTests
{
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0, 0f)]
    [InlineData(35, 0.35f)]
    [InlineData(250, 1f)]
    [InlineData(-4, 0f)]
    public void A_stored_volume_is_applied_held_to_the_range_and_an_absent_one_is_full(int? stored, float expected)
    {
        var preferences = new InMemoryPreferences();
        if (stored is { } percent)
        {
            preferences.SetInt(PlayerSettings.MusicVolumeKey, percent);
            preferences.SetInt(PlayerSettings.EffectsVolumeKey, percent);
        }

        var audio = new RecordingAudioBackend();
        new PlayerSettings(preferences, audio, new RecordingWindowControls()).Apply();

        Assert.Equal(expected, audio.GetBusVolume(AudioBus.Music), 3);
        Assert.Equal(expected, audio.GetBusVolume(AudioBus.Effects), 3);
    }

    [Theory]
    [InlineData(0.444f, 44)]
    [InlineData(-1f, 0)]
    [InlineData(3f, 100)]
    [InlineData(float.NaN, 0)]
    public void A_volume_is_stored_as_a_whole_percentage_within_the_range(float volume, int percent)
    {
        var preferences = new InMemoryPreferences();
        var audio = new RecordingAudioBackend();
        var settings = new PlayerSettings(preferences, audio, new RecordingWindowControls());

        settings.SetVolume(AudioBus.Effects, volume);

        Assert.Equal(percent, preferences.GetInt(PlayerSettings.EffectsVolumeKey));
        Assert.Equal(percent / 100f, audio.GetBusVolume(AudioBus.Effects), 3);
        Assert.Equal(1f, audio.GetBusVolume(AudioBus.Music));
    }

    [Fact]
    public void A_window_that_cannot_switch_is_not_remembered_as_fullscreen()
    {
        var preferences = new InMemoryPreferences();
        var settings = new PlayerSettings(preferences, new RecordingAudioBackend(), new WindowlessControls());

        settings.ToggleFullscreen();

        Assert.False(settings.Fullscreen);
        Assert.True(preferences.HasKey(PlayerSettings.FullscreenKey));
        Assert.Equal(0, preferences.GetInt(PlayerSettings.FullscreenKey));
    }

    [Fact]
    public void A_stored_windowed_choice_takes_a_window_opened_fullscreen_back_to_a_window()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PlayerSettings.FullscreenKey, 0);
        var window = new RecordingWindowControls();
        window.SetFullscreen(true);

        new PlayerSettings(preferences, new RecordingAudioBackend(), window).Apply();

        Assert.False(window.IsFullscreen);
        Assert.Equal([true, false], window.Requests);
    }
}
