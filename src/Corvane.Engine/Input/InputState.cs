using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// What the player did since the last frame: the host calls these in the order its window library delivers the
/// events, any number a frame, positions in canvas units (a position off the canvas is still delivered, so a
/// release out there ends a press). The next frame hands every event, in order and with its own position, to the
/// scene.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _padHeld = new bool[Enum.GetValues<PadButton>().Length];
    private readonly List<InputEvent> _events = [];

    /// <summary>Where the last pointer event delivered put the pointer.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    /// <summary>Whether the pointer button is held, as of the last event delivered.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>This frame's events, in the order delivered.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>A key goes down; <paramref name="repeat"/> marks the system's repeats while it is held.</summary>
    public void PressKey(Key key, bool repeat = false)
    {
        if (key == Key.None)
        {
            return;
        }

        _keysHeld[(int)key] = true;
        _events.Add(InputEvent.OfKey(InputEventKind.KeyPress, key, repeat));
    }

    /// <summary>A key comes up (nothing when it was not held: its press went to another window).</summary>
    public void ReleaseKey(Key key)
    {
        if (key == Key.None || !_keysHeld[(int)key])
        {
            return;
        }

        _keysHeld[(int)key] = false;
        _events.Add(InputEvent.OfKey(InputEventKind.KeyRelease, key, false));
    }

    /// <summary>A pad button goes down (nothing when it is held already).</summary>
    public void PressPad(PadButton button)
    {
        if (_padHeld[(int)button])
        {
            return;
        }

        _padHeld[(int)button] = true;
        _events.Add(InputEvent.OfPad(InputEventKind.PadPress, button));
    }

    /// <summary>A pad button comes up (nothing when it was not held).</summary>
    public void ReleasePad(PadButton button)
    {
        if (!_padHeld[(int)button])
        {
            return;
        }

        _padHeld[(int)button] = false;
        _events.Add(InputEvent.OfPad(InputEventKind.PadRelease, button));
    }

    /// <summary>The pointer moved to <paramref name="position"/> (nothing when it is there already).</summary>
    public void MovePointer(Vector2 position)
    {
        if (position == PointerPosition)
        {
            return;
        }

        PointerPosition = position;
        _events.Add(InputEvent.Pointer(InputEventKind.PointerMove, position));
    }

    /// <summary>Presses the pointer button at <paramref name="position"/> (nothing when it is held already).</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            return;
        }

        PointerHeld = true;
        _events.Add(InputEvent.Pointer(InputEventKind.PointerPress, position));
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
        _events.Add(InputEvent.Pointer(InputEventKind.PointerRelease, position));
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

    /// <summary>Drops the events the frame handled; those delivered while it ran (by a timer, say) wait for the next.</summary>
    internal void EndFrame(int handled) => _events.RemoveRange(0, Math.Min(handled, _events.Count));
}
