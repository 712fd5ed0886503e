using SDL;
using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Gamepads through SDL's gamepad API, plugged in and out while the game runs. Their buttons reach the engine as
/// pad presses and releases, and the left stick as the D-pad's directions. It only reads the events its host
/// hands it, on the thread that polls them.
/// </summary>
public sealed unsafe class SdlGamepads : ISdlEventSink, IDisposable
{
    private readonly EngineLog _log;
    private readonly HeldPadButtons _held;
    private readonly Dictionary<uint, ConnectedPad> _pads = [];
    private bool _closed;

    private SdlGamepads(EngineLog log, Action<PadButton> press, Action<PadButton> release)
    {
        _log = log;
        _held = new HeldPadButtons(press, release);
    }

    /// <summary>The names of the pads connected now.</summary>
    public IReadOnlyList<string> Connected => [.. _pads.Values.Select(pad => pad.Name)];

    /// <summary>
    /// Starts SDL's gamepad part; null (with a warning) when it cannot start, and the game is played without a
    /// pad. Pads already plugged in arrive as added events on the next poll, like those plugged in later.
    /// </summary>
    public static SdlGamepads? TryOpen(EngineLog log, Action<PadButton> press, Action<PadButton> release)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(press);
        ArgumentNullException.ThrowIfNull(release);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            log.Warning($"Gamepads cannot be used ({SDL_GetError()}); the game is played without one.");
            return null;
        }

        return new SdlGamepads(log, press, release);
    }

    /// <summary>Takes one polled event; returns whether it was a gamepad's.</summary>
    public bool Handle(in SDL_Event e)
    {
        if (_closed)
        {
            return false;
        }

        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Add(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Remove(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                Button(e.gbutton.which, (SDL_GamepadButton)e.gbutton.button, e.gbutton.down);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Axis(e.gaxis.which, (SDL_GamepadAxis)e.gaxis.axis, e.gaxis.value);
                return true;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        foreach (var pad in _pads.Values)
        {
            pad.Dispose();
        }

        _pads.Clear();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Add(SDL_JoystickID id)
    {
        if (_pads.ContainsKey((uint)id))
        {
            return;
        }

        var gamepad = SDL_OpenGamepad(id);
        if (gamepad is null)
        {
            _log.Warning($"A gamepad was plugged in but cannot be opened: {SDL_GetError()}");
            return;
        }

        var name = SDL_GetGamepadName(gamepad) ?? "an unnamed gamepad";
        _pads[(uint)id] = new ConnectedPad(gamepad, name);
        _log.Info($"Gamepad connected: {name}.");
    }

    private void Remove(SDL_JoystickID id)
    {
        if (!_pads.Remove((uint)id, out var pad))
        {
            return;
        }

        // Whatever it held is let go, or a button pulled out mid-press would stay down.
        _held.LetAll(new PadHolder((uint)id, Stick: false));
        _held.LetAll(new PadHolder((uint)id, Stick: true));
        pad.Dispose();
        _log.Info($"Gamepad disconnected: {pad.Name}.");
    }

    private void Button(SDL_JoystickID id, SDL_GamepadButton button, bool down)
    {
        if (!_pads.ContainsKey((uint)id) || PadButtonMap.From(button) is not { } padButton)
        {
            return;
        }

        var holder = new PadHolder((uint)id, Stick: false);
        if (down)
        {
            _held.Hold(padButton, holder);
        }
        else
        {
            _held.Let(padButton, holder);
        }
    }

    private void Axis(SDL_JoystickID id, SDL_GamepadAxis axis, short value)
    {
        if (!_pads.TryGetValue((uint)id, out var pad))
        {
            return;
        }

        var holder = new PadHolder((uint)id, Stick: true);
        if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX && pad.StickX.Update(value))
        {
            Point(pad.StickX.Held, PadButton.DpadLeft, PadButton.DpadRight, holder);
        }
        else if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY && pad.StickY.Update(value))
        {
            // SDL's Y axis grows downwards.
            Point(pad.StickY.Held, PadButton.DpadUp, PadButton.DpadDown, holder);
        }
    }

    private void Point(int held, PadButton negative, PadButton positive, PadHolder holder)
    {
        _held.Let(held < 0 ? positive : negative, holder);
        if (held != 0)
        {
            _held.Hold(held < 0 ? negative : positive, holder);
        }
        else
        {
            _held.Let(positive, holder);
        }
    }
}
