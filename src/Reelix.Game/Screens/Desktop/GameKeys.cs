using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>
/// The game's key and pad meanings, bound on each screen's or popup's own root: Escape and the pad's East button
/// are the way back or out; Enter, the keypad's Enter and South confirm; Space and Start are the screen's main
/// action.
/// </summary>
internal static class GameKeys
{
    public static KeyBindings BindKeys(this SceneObject root, IFocusable? firstFocus = null) =>
        root.AddComponent(new KeyBindings { FirstFocus = firstFocus });

    public static KeyBindings OnBack(this KeyBindings keys, Action act) => keys.On(Key.Escape, PadButton.East, act);

    public static KeyBindings OnBack(this KeyBindings keys, Button button) => keys.On(Key.Escape, PadButton.East, button);

    public static KeyBindings OnConfirm(this KeyBindings keys, Action act) => keys.On(Key.Enter, PadButton.South, act).On(Key.KeypadEnter, act);

    public static KeyBindings OnConfirm(this KeyBindings keys, Button button) => keys.OnConfirm(() => button.Click());

    public static KeyBindings OnMain(this KeyBindings keys, Button button) => keys.On(Key.Space, PadButton.Start, button);
}
