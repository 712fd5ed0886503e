using Corvane.Engine;
using Corvane.Scripts.Domain;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The keyboard of the slot scene. M (sound) and F11 (fullscreen) work everywhere; every other key goes to the
/// topmost screen or popup shown, the one a click would reach, and presses the button it stands for there.
/// </summary>
public sealed class KeyboardControls : Component
{
    /// <summary>In drawing order, bottom first.</summary>
    public List<KeyLayer> layers = [];

    public CellFocus? cellFocus;

    private PlayerSettings? _settings;

    public void Init(PlayerSettings settings) => _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>The layer that takes the keys now, or null when nothing with keys is shown.</summary>
    private KeyLayer? TopLayer()
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i].IsShown)
            {
                return layers[i];
            }
        }

        return null;
    }

    protected override void OnCreated() =>
        Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, keys) => keys.Step());

    private void Step()
    {
        var input = Scene.Services.Input;
        if (_settings is { } settings)
        {
            if (input.GetKeyDown(Key.M))
            {
                settings.ToggleMuted();
            }

            if (input.GetKeyDown(Key.F11))
            {
                settings.ToggleFullscreen();
            }
        }

        // Before the keys, so a ring left from a pick that a timer ended leaves Enter to the spin; after them,
        // so the ring goes in the same frame as the spin or pick that closed the cells.
        cellFocus?.Refresh();
        TopLayer()?.Handle(input);
        cellFocus?.Refresh();
    }
}
