using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// What the player did since the last frame, in canvas coordinates; the host fills it before each frame. Presses
/// and releases of the pointer are kept in order, so a click whose press and release both fall between two frames
/// still counts. Keys go down one a frame (screens act on one key a frame): a second press that came before the
/// same frame waits for the next, in the order pressed.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly Queue<Key> _waiting = new();
    private bool _keyThisFrame;
    private readonly List<PointerEvent> _pointerEvents = [];

    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The presses and releases of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    public bool GetKeyDown(Key key) => _down[(int)key];

    public void PressKey(Key key)
    {
        if (_keyThisFrame)
        {
            _waiting.Enqueue(key);
            return;
        }

        _keyThisFrame = true;
        _down[(int)key] = true;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Presses the pointer button at <paramref name="position"/> (nothing when it is held already).</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            return;
        }

        PointerHeld = true;
        _pointerEvents.Add(new PointerEvent(true, position));
    }

    /// <summary>Lets the pointer button go at <paramref name="position"/> (nothing when it is not held).</summary>
    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            return;
        }

        PointerHeld = false;
        _pointerEvents.Add(new PointerEvent(false, position));
    }

    /// <summary>Presses or lets go the pointer button where the pointer is.</summary>
    public void SetPointerHeld(bool held)
    {
        if (held)
        {
            PressPointer(PointerPosition);
        }
        else
        {
            ReleasePointer(PointerPosition);
        }
    }

    /// <summary>A press and a release at <paramref name="position"/> (only the release when the button is held already).</summary>
    public void Click(Vector2 position)
    {
        PressPointer(position);
        ReleasePointer(position);
    }

    internal void EndFrame()
    {
        Array.Clear(_down);
        _keyThisFrame = false;
        _pointerEvents.Clear();
        if (_waiting.Count > 0)
        {
            PressKey(_waiting.Dequeue());
        }
    }
}
