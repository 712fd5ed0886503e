using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// What the keys do while one screen or popup is the topmost one shown: each key stands for pressing one of its
/// buttons (or, on the slot screen, moving the cell ring).
/// </summary>
public sealed class KeyLayer
{
    private readonly Func<SceneObject?> _root;
    private readonly List<(Key Key, Action Act)> _bindings = [];

    /// <param name="root">The object whose being shown makes the layer live; looked up each frame, since some come and go.</param>
    public KeyLayer(Func<SceneObject?> root) => _root = root ?? throw new ArgumentNullException(nameof(root));

    public KeyLayer(SceneObject root)
        : this(() => root)
    {
    }

    public bool IsShown => _root() is { IsDestroyed: false, ActiveInHierarchy: true };

    public KeyLayer On(Key key, Action act)
    {
        ArgumentNullException.ThrowIfNull(act);
        _bindings.Add((key, act));
        return this;
    }

    /// <summary>Presses the button found when the key goes down (for screens that come and go); none found, nothing.</summary>
    public KeyLayer On(Key key, Func<Button?> button) => On(key, () => button()?.Click());

    public KeyLayer On(Key key, Button button) => On(key, () => button.Click());

    /// <summary>Acts on the first bound key that went down this frame: one press a frame, as with the pointer.</summary>
    public void Handle(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var (key, act) in _bindings)
        {
            if (input.GetKeyDown(key))
            {
                act();
                return;
            }
        }
    }
}
