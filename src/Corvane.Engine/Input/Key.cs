namespace Corvane.Engine;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    C,
    M,
    F11,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Up,
    Down,
    Left,
    Right,
}
