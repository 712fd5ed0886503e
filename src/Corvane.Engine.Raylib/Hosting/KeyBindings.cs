using Raylib_cs;

namespace Corvane.Engine.Raylib;

/// <summary>Which keyboard keys stand for which engine keys (one keyboard key for each engine key).</summary>
internal static class KeyBindings
{
    public static IReadOnlyList<(KeyboardKey Physical, Key Engine)> All { get; } =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.KeypadEnter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Kp1, Key.Keypad1),
        (KeyboardKey.Kp2, Key.Keypad2),
        (KeyboardKey.Kp3, Key.Keypad3),
        (KeyboardKey.Kp4, Key.Keypad4),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    private static readonly Dictionary<KeyboardKey, Key> ByPhysical = All.ToDictionary(binding => binding.Physical, binding => binding.Engine);

    /// <summary>The engine key a keyboard key stands for, or null for keys the game does not use.</summary>
    public static Key? Find(KeyboardKey physical) => ByPhysical.TryGetValue(physical, out var key) ? key : null;
}
