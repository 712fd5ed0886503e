using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The settings corner's widgets, as its builder placed them.</summary>
/// <param name="Open">The gear that opens the panel.</param>
/// <param name="Panel">The panel with its dimmed outside, shown while open.</param>
public sealed record SettingsCornerWidgets(
    Button Open,
    SceneObject Panel,
    Button Close,
    Slider MusicSlider,
    Label MusicValue,
    Slider EffectsSlider,
    Label EffectsValue,
    Button MuteButton,
    Label MuteLabel,
    Image MuteIcon,
    Sprite? SoundOnIcon,
    Sprite? SoundOffIcon,
    Button FullscreenButton,
    Label FullscreenLabel);
