using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One thing the player did, as the host delivered it: a pointer event with the position it came with (canvas
/// units), or a key or pad button going down or up. <see cref="Repeat"/> marks a key press the system repeats while
/// the key is held.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, PadButton Pad, bool Repeat)
{
    public bool IsPointer => Kind is InputEventKind.PointerMove or InputEventKind.PointerPress or InputEventKind.PointerRelease;

    public static InputEvent Pointer(InputEventKind kind, Vector2 position) => new(kind, position, Key.None, default, false);

    public static InputEvent OfKey(InputEventKind kind, Key key, bool repeat) => new(kind, default, key, default, repeat);

    public static InputEvent OfPad(InputEventKind kind, PadButton button) => new(kind, default, Key.None, button, false);
}
