using System.Globalization;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The settings corner of the menu: the gear opens a small panel with the music and effects volumes, sound on
/// or off, fullscreen, reduced motion and larger text, each showing its state; the close button or Escape
/// closes it.
/// </summary>
public sealed class SettingsCornerView(SettingsCornerWidgets widgets) : Component
{
    private PlayerSettings? _settings;

    public void Init(PlayerSettings settings, ISoundManager soundManager)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentNullException.ThrowIfNull(soundManager);
        var (openButton, panel, closeButton) = (widgets.Open, widgets.Panel, widgets.Close);
        var (musicSlider, effectsSlider) = (widgets.Music.Slider, widgets.Effects.Slider);
        openButton.OnClick.Subscribe(_ => panel.SetActive(true));
        closeButton.OnClick.Subscribe(_ => panel.SetActive(false));
        musicSlider.OnValueChanged.Subscribe(value => settings.PreviewVolume(AudioBus.Music, value));
        musicSlider.OnReleased.Subscribe(value => settings.SetVolume(AudioBus.Music, value));
        effectsSlider.OnValueChanged.Subscribe(value => settings.PreviewVolume(AudioBus.Effects, value));
        effectsSlider.OnReleased.Subscribe(value =>
        {
            settings.SetVolume(AudioBus.Effects, value);

            // One effect at the new level, so the player hears what was chosen.
            soundManager.PlaySound(nameof(SoundType.ButtonClick), true, false);
        });
        widgets.Mute.Button.OnClick.Subscribe(_ => settings.ToggleMuted());
        widgets.Fullscreen.Button.OnClick.Subscribe(_ => settings.ToggleFullscreen());
        widgets.ReducedMotion.Button.OnClick.Subscribe(_ => settings.ToggleReducedMotion());
        widgets.LargerText.Button.OnClick.Subscribe(_ => settings.ToggleLargerText());
        settings.Changed.Subscribe(this, static (_, view) => view.Refresh());
        Refresh();
    }

    private static string Percent(float volume) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(volume * 100f)} %");

    private void Refresh()
    {
        var settings = _settings!;
        widgets.Music.Slider.Value = settings.Volume(AudioBus.Music);
        widgets.Effects.Slider.Value = settings.Volume(AudioBus.Effects);
        widgets.Music.Value.Text = Percent(settings.Volume(AudioBus.Music));
        widgets.Effects.Value.Text = Percent(settings.Volume(AudioBus.Effects));
        widgets.Mute.Label.Text = settings.Muted ? Texts.Settings.SoundOff : Texts.Settings.SoundOn;
        widgets.MuteIcon.Sprite = settings.Muted ? widgets.SoundOffIcon : widgets.SoundOnIcon;
        widgets.Fullscreen.Label.Text = settings.Fullscreen ? Texts.Settings.FullscreenOn : Texts.Settings.FullscreenOff;
        widgets.ReducedMotion.Label.Text = settings.ReducedMotion ? Texts.Settings.ReducedMotionOn : Texts.Settings.ReducedMotionOff;
        widgets.LargerText.Label.Text = settings.LargerText ? Texts.Settings.LargerTextOn : Texts.Settings.LargerTextOff;
    }
}
