using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The settings corner's widgets, as its builder placed them.</summary>
/// <param name="Open">The gear that opens the panel.</param>
/// <param name="Panel">The panel with its dimmed outside, shown while open.</param>
public sealed record SettingsCornerWidgets(
    Button Open,
    SceneObject Panel,
    Button Close,
    SettingsCornerWidgets.VolumeRow Music,
    SettingsCornerWidgets.VolumeRow Effects,
    SettingsCornerWidgets.ToggleRow Mute,
    Image MuteIcon,
    Sprite? SoundOnIcon,
    Sprite? SoundOffIcon,
    SettingsCornerWidgets.ToggleRow Fullscreen,
    SettingsCornerWidgets.ToggleRow ReducedMotion,
    SettingsCornerWidgets.ToggleRow LargerText)
{
    /// <summary>A volume's slider and the percentage beside it.</summary>
    public sealed record VolumeRow(Slider Slider, Label Value);

    /// <summary>An on-off row: the button and the caption that says the state.</summary>
    public sealed record ToggleRow(Button Button, Label Label);
}
