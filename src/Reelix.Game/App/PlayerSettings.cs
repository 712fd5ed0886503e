using Corvane.Engine;
using R3;

namespace Corvane.Scripts.Domain;

/// <summary>
/// The player's sound, window and comfort choices: kept in the preferences store, put into the mixer and the
/// window; the comfort choices are read by the screens as they move and draw. Volumes are stored as whole
/// percentages (0 to 100); an absent volume is full.
/// </summary>
public sealed class PlayerSettings
{
    public const string MutedKey = "SoundMuted";
    public const string FullscreenKey = "Fullscreen";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";

    private const int FullVolume = 100;

    private readonly IPreferences _preferences;
    private readonly IAudioBackend _audio;
    private readonly IWindowControls _window;
    private readonly ComfortChoices _comfort;
    private readonly Subject<Unit> _changes = new();

    /// <param name="comfort">The scene's comfort choices; without them, ones on the same store that ignore the desktop.</param>
    public PlayerSettings(IPreferences preferences, IAudioBackend audio, IWindowControls window, ComfortChoices? comfort = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _window = window ?? throw new ArgumentNullException(nameof(window));
        _comfort = comfort ?? new ComfortChoices(preferences, desktopReducesMotion: false);
    }

    public bool Muted => _audio.Muted;

    public bool Fullscreen => _window.IsFullscreen;

    public bool ReducedMotion => _comfort.ReducedMotion;

    public bool LargerText => _comfort.LargerText;

    /// <summary>Emits after every change made through these settings.</summary>
    public Observable<Unit> Changed => _changes;

    public static string VolumeKey(AudioBus bus) => bus == AudioBus.Music ? MusicVolumeKey : EffectsVolumeKey;

    public float Volume(AudioBus bus) => _audio.GetBusVolume(bus);

    /// <summary>
    /// Puts the stored choices into the mixer and the window. Both outlive a scene, so doing it at every scene
    /// start changes nothing after the first. A window nobody switched keeps the state it was opened in, and one
    /// already in the stored state is not asked again.
    /// </summary>
    public void Apply()
    {
        _audio.Muted = _preferences.GetInt(MutedKey) != 0;
        foreach (var bus in Enum.GetValues<AudioBus>())
        {
            _audio.SetBusVolume(bus, StoredPercent(bus) / 100f);
        }

        var fullscreen = _preferences.GetInt(FullscreenKey) != 0;
        if (_preferences.HasKey(FullscreenKey) && fullscreen != _window.IsFullscreen)
        {
            _window.SetFullscreen(fullscreen);
        }
    }

    public void ToggleMuted()
    {
        _audio.Muted = !_audio.Muted;
        _preferences.SetInt(MutedKey, _audio.Muted ? 1 : 0);
        _changes.OnNext(Unit.Default);
    }

    /// <summary>Stores what the window reports afterwards, so a window that cannot switch is not remembered as switched.</summary>
    public void ToggleFullscreen()
    {
        _window.SetFullscreen(!_window.IsFullscreen);
        _preferences.SetInt(FullscreenKey, _window.IsFullscreen ? 1 : 0);
        _changes.OnNext(Unit.Default);
    }

    public void ToggleReducedMotion()
    {
        _comfort.SetReducedMotion(!_comfort.ReducedMotion);
        _changes.OnNext(Unit.Default);
    }

    /// <summary>Takes effect from the next question on; the one on screen keeps its layout.</summary>
    public void ToggleLargerText()
    {
        _comfort.SetLargerText(!_comfort.LargerText);
        _changes.OnNext(Unit.Default);
    }

    /// <summary>Changes the bus at once, as a slider is dragged, without storing it.</summary>
    public void PreviewVolume(AudioBus bus, float volume)
    {
        _audio.SetBusVolume(bus, ToPercent(volume) / 100f);
        _changes.OnNext(Unit.Default);
    }

    /// <summary>Sets and stores the bus volume (once, when a slider is let go, so a drag writes the store once).</summary>
    public void SetVolume(AudioBus bus, float volume)
    {
        var percent = ToPercent(volume);
        _audio.SetBusVolume(bus, percent / 100f);
        _preferences.SetInt(VolumeKey(bus), percent);
        _changes.OnNext(Unit.Default);
    }

    private static int ToPercent(float volume) =>
        float.IsFinite(volume) ? (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * FullVolume) : 0;

    // A hand-edited store may hold anything; out-of-range values are held to the range.
    private int StoredPercent(AudioBus bus)
    {
        var key = VolumeKey(bus);
        return _preferences.HasKey(key) ? Math.Clamp(_preferences.GetInt(key), 0, FullVolume) : FullVolume;
    }
}
