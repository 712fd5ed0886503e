namespace Corvane.Engine;

/// <summary>
/// What the keys and pad buttons do while this object's screen or popup is the one in front: put on the root of
/// that screen or popup, it makes the subtree a key layer. The front layer is the topmost shown one in draw order;
/// a key it does not bind (nor the focus uses) falls to the layer below, unless a pointer-blocking overlay over the
/// whole canvas in this layer (a popup's dim backdrop) stops it there. A <see cref="Global"/> one works wherever the
/// player is, before any layer.
/// </summary>
public sealed class KeyBindings : Component
{
    private readonly List<(Key Key, bool Repeats, Func<bool> Act)> _keys = [];
    private readonly List<(PadButton Button, Func<bool> Act)> _pad = [];

    /// <summary>Bound keys that work whatever screen or popup is in front (sound, fullscreen).</summary>
    public bool Global { get; init; }

    /// <summary>Where the focus first lands in this layer; unset or unavailable, on the topmost, then leftmost item.</summary>
    public IFocusable? FirstFocus { get; set; }

    /// <param name="repeats">Whether the system's repeats of a held key act again (moving through a list) or are swallowed.</param>
    public KeyBindings On(Key key, Action act, bool repeats = false)
    {
        ArgumentNullException.ThrowIfNull(act);
        return Try(key, () => Taken(act), repeats);
    }

    public KeyBindings On(PadButton button, Action act)
    {
        ArgumentNullException.ThrowIfNull(act);
        return Try(button, () => Taken(act));
    }

    /// <summary>A binding that may let the key pass: <paramref name="act"/> returns false to leave it to the focus and the layers below.</summary>
    public KeyBindings Try(Key key, Func<bool> act, bool repeats = false)
    {
        ArgumentNullException.ThrowIfNull(act);
        _keys.Add((key, repeats, act));
        return this;
    }

    public KeyBindings Try(PadButton button, Func<bool> act)
    {
        ArgumentNullException.ThrowIfNull(act);
        _pad.Add((button, act));
        return this;
    }

    /// <summary>The key and the pad button both press <paramref name="button"/> as a click would.</summary>
    public KeyBindings On(Key key, PadButton pad, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return On(key, pad, () => button.Click());
    }

    public KeyBindings On(Key key, PadButton pad, Action act) => On(key, act).On(pad, act);

    public KeyBindings On(Key key, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return On(key, () => button.Click());
    }

    /// <summary>Acts on a press this layer binds; a repeat of a key bound without repeats is taken and does nothing.</summary>
    internal bool TryHandle(in InputEvent input)
    {
        if (input.Kind == InputEventKind.KeyPress)
        {
            foreach (var (key, repeats, act) in _keys)
            {
                if (key == input.Key)
                {
                    return (input.Repeat && !repeats) || act();
                }
            }
        }
        else if (input.Kind == InputEventKind.PadPress)
        {
            foreach (var (button, act) in _pad)
            {
                if (button == input.Pad)
                {
                    return act();
                }
            }
        }

        return false;
    }

    private static bool Taken(Action act)
    {
        act();
        return true;
    }
}
