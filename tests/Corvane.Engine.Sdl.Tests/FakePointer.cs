using System.Runtime.InteropServices;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>
/// Moves, presses and releases the X server's mouse as a player would (XTest), for real input checks. All of it
/// goes through one connection, so the server sees the moves and presses in the order they were made.
/// </summary>
internal sealed partial class FakePointer : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private readonly nint _display;

    public FakePointer()
    {
        _display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        if (_display == 0)
        {
            throw new InvalidOperationException("The X display does not answer.");
        }
    }

    /// <summary>Whether XTest can be used here.</summary>
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(XTest, out var library))
        {
            return false;
        }

        NativeLibrary.Free(library);
        return true;
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    public void Press() => Button(pressed: true);

    public void Release() => Button(pressed: false);

    public void Dispose() => XCloseDisplay(_display);

    private void Button(bool pressed)
    {
        XTestFakeButtonEvent(_display, 1, pressed ? 1 : 0, 0);
        XFlush(_display);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
