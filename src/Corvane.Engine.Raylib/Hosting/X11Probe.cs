using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine.Raylib;

/// <summary>
/// A connection to the X server made before raylib tries: when raylib's own start fails there (no server
/// answering, no GLX), it goes on to use a graphics context that does not exist and the process dies.
/// Keep the probe open while the window is created: an X connection opened right after another one was closed
/// is sometimes refused (seen with Xvfb), and the window library connects right after the probe.
/// The window library of the bundled raylib speaks X11 only, so a Wayland session is reached through XWayland.
/// The client libraries stay loaded once loaded: the window library opens and closes them with every window, and
/// Mesa's GL does not survive being unloaded and loaded again within one process.
/// </summary>
internal sealed unsafe class X11Probe : IDisposable
{
    private const int Attempts = 5;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(20);

    private readonly delegate* unmanaged<nint, int> _close;
    private nint _connection;

    private X11Probe(string? failure, nint connection = 0, delegate* unmanaged<nint, int> close = null)
    {
        Failure = failure;
        _connection = connection;
        _close = close;
    }

    /// <summary>Null when a window can be attempted; otherwise why not.</summary>
    public string? Failure { get; }

    public static X11Probe Check(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return new X11Probe("DISPLAY is not set (this build reaches Wayland only through XWayland)");
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return new X11Probe("the X11 client library libX11.so.6 is not installed");
        }

        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var name = Encoding.UTF8.GetBytes(display + "\0");
        nint connection = 0;
        for (var attempt = 1; attempt <= Attempts && connection == 0; attempt++)
        {
            if (attempt > 1)
            {
                Thread.Sleep(BetweenAttempts);
            }

            fixed (byte* pointer = name)
            {
                connection = open(pointer);
            }
        }

        if (connection == 0)
        {
            return new X11Probe($"the X display '{display}' does not answer");
        }

        if (!HasGlx(connection))
        {
            close(connection);
            return new X11Probe($"the X display '{display}' offers no OpenGL (GLX)");
        }

        return new X11Probe(null, connection, close);
    }

    /// <summary>The probe's connection, now the caller's to close (0 when there is none).</summary>
    public nint TakeConnection()
    {
        var connection = _connection;
        _connection = 0;
        return connection;
    }

    public void Dispose()
    {
        if (_connection != 0)
        {
            _close(_connection);
            _connection = 0;
        }
    }

    private static bool HasGlx(nint connection)
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
        {
            return false;
        }

        if (!NativeLibrary.TryGetExport(glx, "glXQueryExtension", out var export))
        {
            return false;
        }

        var query = (delegate* unmanaged<nint, int*, int*, int>)export;
        int errorBase;
        int eventBase;
        return query(connection, &errorBase, &eventBase) != 0;
    }
}
