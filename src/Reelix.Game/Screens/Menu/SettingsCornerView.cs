using System.Globalization;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The settings corner of the menu: the gear opens a small panel with the music and effects volumes, sound on
/// or off, fullscreen, reduced motion and larger text, each showing its state; the close button or Escape
/// closes it.
/// </summary>
public sealed class SettingsCornerView : Component
{
    public const string SoundOnText = "Sonido: sí";
    public const string SoundOffText = "Sonido: no";
    public const string FullscreenOnText = "Pantalla completa: sí";
    public const string FullscreenOffText = "Pantalla completa: no";
    public const string ReducedMotionOnText = "Reducir movimiento: sí";
    public const string ReducedMotionOffText = "Reducir movimiento: no";
    public const string LargerTextOnText = "Texto grande: sí";
    public const string LargerTextOffText = "Texto grande: no";

    public Button? openButton;
    public SceneObject? panel;
    public Button? closeButton;

    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Label? musicValue;
    public Label? effectsValue;
    public Button? muteButton;
    public Label? muteLabel;
    public Image? muteIcon;
    public Sprite? soundOnIcon;
    public Sprite? soundOffIcon;
    public Button? fullscreenButton;
    public Label? fullscreenLabel;
    public Button? reducedMotionButton;
    public Label? reducedMotionLabel;
    public Button? largerTextButton;
    public Label? largerTextLabel;

    private PlayerSettings? _settings;

    public void Init(PlayerSettings settings, ISoundManager soundManager)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentNullException.ThrowIfNull(soundManager);
        openButton!.OnClick.Subscribe(_ => panel!.SetActive(true));
        closeButton!.OnClick.Subscribe(_ => panel!.SetActive(false));
        musicSlider!.OnValueChanged.Subscribe(value => settings.PreviewVolume(AudioBus.Music, value));
        musicSlider.OnReleased.Subscribe(value => settings.SetVolume(AudioBus.Music, value));
        effectsSlider!.OnValueChanged.Subscribe(value => settings.PreviewVolume(AudioBus.Effects, value));
        effectsSlider.OnReleased.Subscribe(value =>
        {
            settings.SetVolume(AudioBus.Effects, value);

            // One effect at the new level, so the player hears what was chosen.
            soundManager.PlaySound(nameof(SoundType.ButtonClick), true, false);
        });
        muteButton!.OnClick.Subscribe(_ => settings.ToggleMuted());
        fullscreenButton!.OnClick.Subscribe(_ => settings.ToggleFullscreen());
        reducedMotionButton!.OnClick.Subscribe(_ => settings.ToggleReducedMotion());
        largerTextButton!.OnClick.Subscribe(_ => settings.ToggleLargerText());
        settings.Changed.Subscribe(this, static (_, view) => view.Refresh());
        Refresh();
    }

    private static string Percent(float volume) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(volume * 100f)} %");

    private void Refresh()
    {
        var settings = _settings!;
        musicSlider!.Value = settings.Volume(AudioBus.Music);
        effectsSlider!.Value = settings.Volume(AudioBus.Effects);
        musicValue!.Text = Percent(settings.Volume(AudioBus.Music));
        effectsValue!.Text = Percent(settings.Volume(AudioBus.Effects));
        muteLabel!.Text = settings.Muted ? SoundOffText : SoundOnText;
        muteIcon!.Sprite = settings.Muted ? soundOffIcon : soundOnIcon;
        fullscreenLabel!.Text = settings.Fullscreen ? FullscreenOnText : FullscreenOffText;
        reducedMotionLabel!.Text = settings.ReducedMotion ? ReducedMotionOnText : ReducedMotionOffText;
        largerTextLabel!.Text = settings.LargerText ? LargerTextOnText : LargerTextOffText;
    }
}
