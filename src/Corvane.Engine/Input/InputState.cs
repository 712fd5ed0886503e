using System.Numerics;

namespace Corvane.Engine;

/// <summary>What the player did in the current frame, in canvas coordinates; the host fills it before each frame.</summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    /// <summary>Whether the pointer button went up this frame (a completed click).</summary>
    public bool PointerClicked { get; private set; }

    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerHeld { get; private set; }

    public bool GetKeyDown(Key key) => _down[(int)key];

    public void PressKey(Key key) => _down[(int)key] = true;

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void SetPointerHeld(bool held) => PointerHeld = held;

    public void Click(Vector2 position)
    {
        PointerPosition = position;
        PointerClicked = true;
    }

    internal void EndFrame()
    {
        Array.Clear(_down);
        PointerClicked = false;
    }
}
