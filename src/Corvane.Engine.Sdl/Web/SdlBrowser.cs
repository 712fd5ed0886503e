using static SDL.SDL3;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Opens web addresses through SDL, which knows each system's way (the desktop's URL handler, the shell, the
/// workspace). SDL reports only whether the hand-over started, not whether a browser showed the page.
/// </summary>
public sealed class SdlBrowser(EngineLog log) : IBrowser
{
    public bool Open(string? address)
    {
        if (!WebAddress.TryGetBrowserText(address, out var text))
        {
            log.Warning($"Not opening '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        if (!SDL_OpenURL(text))
        {
            log.Warning($"Cannot open {text}: {SDL_GetError()}");
            return false;
        }

        return true;
    }
}
