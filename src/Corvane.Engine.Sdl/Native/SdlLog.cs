using System.Runtime.InteropServices;
using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>SDL's own warnings and errors, written to the engine log of the host running (SDL has one log per process).</summary>
internal static unsafe class SdlLog
{
    private static EngineLog? _log;

    public static void Attach(EngineLog log)
    {
        Volatile.Write(ref _log, log);
        SDL3.SDL_SetLogPriorities(SDL_LogPriority.SDL_LOG_PRIORITY_WARN);
        SDL3.SDL_SetLogOutputFunction(&Write, 0);
    }

    public static void Detach()
    {
        SDL3.SDL_SetLogOutputFunction(SDL3.SDL_GetDefaultLogOutputFunction(), 0);
        Volatile.Write(ref _log, null);
    }

    // SDL may log from its own threads (audio); the engine log takes lines from any thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Write(nint userdata, int category, SDL_LogPriority priority, byte* message)
    {
        if (Volatile.Read(ref _log) is not { } log)
        {
            return;
        }

        var text = "SDL: " + (Marshal.PtrToStringUTF8((nint)message) ?? string.Empty);
        if (priority >= SDL_LogPriority.SDL_LOG_PRIORITY_ERROR)
        {
            log.Error(text);
        }
        else
        {
            log.Warning(text);
        }
    }
}
