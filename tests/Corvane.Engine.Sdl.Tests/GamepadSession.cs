using SDL;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>Plugs a virtual pad in and out, presses it and tilts its stick; prints what the engine was told.</summary>
internal static class GamepadSession
{
    public static int Run()
    {
        using var log = new EngineLog(Console.Out);
        using var pads = SdlGamepads.TryOpen(log, button => Console.WriteLine($"press {button}"), button => Console.WriteLine($"release {button}"));
        if (pads is null)
        {
            return 1;
        }

        using var pad = new VirtualPad(pads);
        Console.WriteLine($"connected: {pads.Connected.Count}");
        pad.Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        pad.Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START);
        pad.Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1);

        Console.WriteLine("stick");
        foreach (var tilt in new short[] { 8000, 20000, 12000, 20000, 30000, 5000, -20000, 20000, 0 })
        {
            pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, tilt);
        }

        // The stick and the D-pad hold the same direction: the engine hears one press and one release.
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -30000);
        pad.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, down: true);
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 0);
        pad.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, down: false);
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 32767);
        pad.Tilt(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 32767);

        Console.WriteLine("unplug");
        pad.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, down: true);
        pad.Detach();
        Console.WriteLine($"connected: {pads.Connected.Count}");
        pad.Attach();
        Console.WriteLine($"connected: {pads.Connected.Count}");
        pad.Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        return log.ErrorCount == 0 ? 0 : 1;
    }
}
