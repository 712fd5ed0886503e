using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// A part of the platform that takes some of SDL's events (gamepads, joysticks, audio devices) from the host's
/// event loop, on the main thread, before the host looks at them itself. Added with
/// <see cref="SdlHost.AddEventSink"/>; the host disposes it (if it is disposable) before SDL shuts down.
/// </summary>
public interface ISdlEventSink
{
    /// <summary>Returns true when the event was this sink's own and the host need not look at it.</summary>
    bool Handle(in SDL_Event sdlEvent);
}
