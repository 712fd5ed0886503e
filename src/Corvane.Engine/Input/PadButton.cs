namespace Corvane.Engine;

/// <summary>
/// The buttons of a standard gamepad, named by place: South is the bottom face button (A on most pads), East the
/// right one (B). A host turns the left stick's pushes into the D-pad's four directions.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
