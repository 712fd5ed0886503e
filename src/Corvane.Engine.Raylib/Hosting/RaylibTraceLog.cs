using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Sends raylib's own warnings and errors to the engine log. The native callback carries no context, and raylib
/// runs one window per process, so the log it writes to is held here for the lifetime of the window.
/// </summary>
internal static class RaylibTraceLog
{
    private static EngineLog? s_log;

    public static unsafe void Attach(EngineLog log)
    {
        Volatile.Write(ref s_log, log);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>Stops forwarding (the callback stays installed but writes nowhere).</summary>
    public static void Detach() => Volatile.Write(ref s_log, null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Receive(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var log = Volatile.Read(ref s_log);
            if (log is null || level < (int)TraceLogLevel.Warning)
            {
                return;
            }

            var message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            if (level == (int)TraceLogLevel.Warning)
            {
                log.Warning(message);
            }
            else
            {
                log.Error(message);
            }
        }
        catch (Exception)
        {
            // An exception must never unwind into native code; a lost log line is the lesser harm.
        }
    }
}
