using System.Globalization;
using System.Numerics;
using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>The event loop: every SDL event on the main thread, in order, between frames.</summary>
public sealed unsafe partial class SdlHost
{
    /// <summary>Takes events as they come until the next frame is due, then whatever is still queued.</summary>
    private void WaitForFrame()
    {
        SDL_Event sdlEvent;
        while (!_closeRequested)
        {
            var remaining = _nextFrameDue - _clock.Elapsed;
            if (remaining <= TimeSpan.Zero)
            {
                break;
            }

            // The last part of a wait is slept precisely only for a frame the timed cap will present; SDL's precise
            // delay spins, which a screen at rest must not pay for sixty times a second.
            var milliseconds = _preciseWait ? (int)remaining.TotalMilliseconds : (int)Math.Ceiling(remaining.TotalMilliseconds);
            if (milliseconds == 0)
            {
                SDL3.SDL_DelayPrecise((ulong)(remaining.Ticks * 100));
                break;
            }

            if (SDL3.SDL_WaitEventTimeout(&sdlEvent, milliseconds))
            {
                Handle(sdlEvent);

                // Something happened: a rest ends, and the frame comes at the display's pace.
                if (_nextFrameDue > _pacedFrameDue)
                {
                    _nextFrameDue = _pacedFrameDue;
                }
            }
        }

        while (SDL3.SDL_PollEvent(&sdlEvent))
        {
            Handle(sdlEvent);
        }
    }

    private void Handle(in SDL_Event sdlEvent)
    {
        for (var i = 0; i < _sinks.Count; i++)
        {
            if (_sinks[i].Handle(sdlEvent))
            {
                return;
            }
        }

        switch ((SDL_EventType)sdlEvent.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closeRequested = true;
                break;
            case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST when sdlEvent.window.windowID == _windowId:
                HandleWindow(sdlEvent.window);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when sdlEvent.motion.windowID == _windowId:
                Moved(sdlEvent.motion.x, sdlEvent.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when sdlEvent.button.windowID == _windowId && sdlEvent.button.button == LeftButton:
                Pressed(sdlEvent.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when sdlEvent.button.windowID == _windowId && sdlEvent.button.button == LeftButton:
                Released(sdlEvent.button);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when sdlEvent.key.windowID == _windowId:
                KeyDown(sdlEvent.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when sdlEvent.key.windowID == _windowId:
                KeyUp(sdlEvent.key);
                break;
        }
    }

    private void HandleWindow(in SDL_WindowEvent window)
    {
        switch (window.type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReadWindowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                _needsRedraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                ReadWindowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                _fullscreen = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                _fullscreen = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // A press the window will never see released (another window took the pointer) ends outside.
                Services.Input.ReleasePointer(OffCanvas);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == _minimised)
        {
            return;
        }

        // Only the change is acted on, so a pause set by the game itself is left alone.
        _minimised = minimised;
        _engine.Paused = minimised;
        _needsRedraw = true;
        Log.Info(minimised ? "Window minimised: the game is paused." : "Window restored: the game goes on.");
    }

    private void Moved(float x, float y)
    {
        var canvas = ToCanvas(x, y);
        if (canvas != Services.Input.PointerPosition)
        {
            _clickEcho.Interrupt();
        }

        Services.Input.MovePointer(canvas ?? OffCanvas);
    }

    private void Pressed(in SDL_MouseButtonEvent button)
    {
        if (_clickEcho.IsEchoPress(button.button, button.x, button.y, button.timestamp))
        {
            Log.Detail(string.Create(CultureInfo.InvariantCulture, $"A click repeated at once at window ({button.x:0.#}, {button.y:0.#}) is taken as one (the window manager sent it again)."));
            return;
        }

        // A press on the border around the canvas presses nothing.
        if (ToCanvas(button.x, button.y) is { } canvas)
        {
            Services.Input.PressPointer(canvas);
        }
        else
        {
            Services.Input.MovePointer(OffCanvas);
        }
    }

    private void Released(in SDL_MouseButtonEvent button)
    {
        if (_clickEcho.IsEchoRelease(button.button, button.x, button.y, button.timestamp))
        {
            return;
        }

        // A press held out of the window comes back with the point it was let go at, outside: no click.
        var canvas = IsInsideWindow(button.x, button.y) ? ToCanvas(button.x, button.y) : null;
        Services.Input.ReleasePointer(canvas ?? OffCanvas);
    }

    private void KeyDown(in SDL_KeyboardEvent key)
    {
        _clickEcho.Interrupt();
        var engineKey = ScancodeKeys.Find(key.scancode);
        if (engineKey != Key.None)
        {
            Services.Input.PressKey(engineKey, key.repeat);
        }
    }

    private void KeyUp(in SDL_KeyboardEvent key)
    {
        var engineKey = ScancodeKeys.Find(key.scancode);
        if (engineKey != Key.None)
        {
            Services.Input.ReleaseKey(engineKey);
        }
    }

    /// <summary>The canvas point under a window point (in the desktop's units), or null on the border or outside.</summary>
    private Vector2? ToCanvas(float x, float y)
    {
        var density = _windowSize.Width > 0 ? (float)_pixelSize.Width / _windowSize.Width : 1f;
        return Mapping.WindowToCanvas(new Vector2(x * density, y * density));
    }

    private bool IsInsideWindow(float x, float y) => x >= 0f && y >= 0f && x < _windowSize.Width && y < _windowSize.Height;
}
