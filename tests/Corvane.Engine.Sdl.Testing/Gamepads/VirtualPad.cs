using Corvane.Engine.Sdl;
using SDL;
using static SDL.SDL3;

namespace Corvane.Testing;

/// <summary>
/// A standard gamepad made by SDL itself (6 axes, 26 buttons), so pad tests need no device and no display; its
/// events are pumped into the gamepad source as the window host's loop would.
/// </summary>
public sealed unsafe class VirtualPad : IDisposable
{
    private readonly SdlGamepads _pads;
    private SDL_JoystickID _id;
    private SDL_Joystick* _joystick;

    public VirtualPad(SdlGamepads pads)
    {
        _pads = pads;
        Attach();
    }

    public void Attach()
    {
        SDL_VirtualJoystickDesc desc;
        SDL_INIT_INTERFACE(out desc);
        desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        desc.naxes = 6;
        desc.nbuttons = 26;
        _id = SDL_AttachVirtualJoystick(&desc);
        if (_id == 0)
        {
            throw new InvalidOperationException($"No virtual gamepad: {SDL_GetError()}");
        }

        _joystick = SDL_OpenJoystick(_id);
        Pump();
    }

    public void Detach()
    {
        SDL_CloseJoystick(_joystick);
        _joystick = null;
        SDL_DetachVirtualJoystick(_id);
        Pump();
    }

    /// <summary>Presses and lets go of <paramref name="button"/>, each followed by a poll.</summary>
    public void Tap(SDL_GamepadButton button)
    {
        Set(button, down: true);
        Set(button, down: false);
    }

    public void Set(SDL_GamepadButton button, bool down)
    {
        SDL_SetJoystickVirtualButton(_joystick, (int)button, down);
        Pump();
    }

    public void Tilt(SDL_GamepadAxis axis, short value)
    {
        SDL_SetJoystickVirtualAxis(_joystick, (int)axis, value);
        Pump();
    }

    public void Dispose()
    {
        if (_joystick is not null)
        {
            Detach();
        }
    }

    private void Pump()
    {
        SDL_Event e;
        SDL_PumpEvents();
        while (SDL_PollEvent(&e))
        {
            _pads.Handle(e);
        }
    }
}
