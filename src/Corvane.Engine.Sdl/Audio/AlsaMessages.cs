using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Sdl;

/// <summary>
/// Keeps ALSA's own complaints off the console: where no sound server runs, SDL falls back to ALSA, which prints
/// a screenful while it looks for a card; the outcome is reported once through the engine log anyway.
/// </summary>
internal static class AlsaMessages
{
    public static unsafe void Silence()
    {
        // Only where ALSA is installed; left loaded, since SDL opens the same library and the handler must stay.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) ||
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
