namespace Corvane.Engine;

/// <summary>What one input event is: a pointer move, press or release, a key or a pad button going down or up.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerPress,
    PointerRelease,
    KeyPress,
    KeyRelease,
    PadPress,
    PadRelease,
}
