using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>SDL's description of the latest failure on this thread.</summary>
internal static class SdlError
{
    public static string Text() => SDL3.SDL_GetError() is { Length: > 0 } text ? text : "no reason given";
}
