using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>SDL's simple message box: it needs no window of ours and works before anything else of SDL started.</summary>
public sealed unsafe class SdlMessageBox : IMessageBox
{
    public bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
