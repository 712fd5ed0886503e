using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Keeps ALSA's own complaints off the console: on a machine without a sound card it prints dozens of lines
/// while the audio device is looked for, and the outcome is reported once through the engine log anyway.
/// </summary>
internal static class AlsaMessages
{
    public static unsafe void Silence()
    {
        // Left loaded: the audio library opens the same ALSA, and the handler has to stay in place for it.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa) ||
            !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
        {
            return;
        }

        var setHandler = (delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }

    // ALSA passes printf-style arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
