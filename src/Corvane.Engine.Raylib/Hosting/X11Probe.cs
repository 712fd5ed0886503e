using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Opens and closes a connection to the X server before raylib tries to: when raylib's own start fails there
/// (no server answering, no GLX), it goes on to use a graphics context that does not exist and the process dies.
/// The window library of the bundled raylib speaks X11 only, so a Wayland session is reached through XWayland.
/// </summary>
internal static class X11Probe
{
    /// <summary>Null when a window can be attempted on <paramref name="display"/>; otherwise why not.</summary>
    public static unsafe string? Check(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "DISPLAY is not set (this build reaches Wayland only through XWayland)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 client library libX11.so.6 is not installed";
        }

        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var name = Encoding.UTF8.GetBytes(display + "\0");
            nint connection;
            fixed (byte* pointer = name)
            {
                connection = open(pointer);
            }

            if (connection == 0)
            {
                return $"the X display '{display}' does not answer";
            }

            try
            {
                return HasGlx(connection) ? null : $"the X display '{display}' offers no OpenGL (GLX)";
            }
            finally
            {
                close(connection);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe bool HasGlx(nint connection)
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(glx, "glXQueryExtension", out var export))
            {
                return false;
            }

            var query = (delegate* unmanaged<nint, int*, int*, int>)export;
            int errorBase;
            int eventBase;
            return query(connection, &errorBase, &eventBase) != 0;
        }
        finally
        {
            NativeLibrary.Free(glx);
        }
    }
}
