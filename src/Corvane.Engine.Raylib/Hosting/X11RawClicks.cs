using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Counts presses and releases of the left mouse button as the X server reports them, on a connection of its own.
/// Raylib only compares the button's state from one frame to the next, so a click whose press and release both
/// arrive between two frames (a touchpad's tap, a quick click at a low frame rate) leaves no trace there; here each
/// one is an event of its own (the input extension's raw button events, which every client may listen to).
/// </summary>
internal sealed unsafe class X11RawClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly byte[] _event = new byte[192];
    private int _presses;
    private int _releases;

    private X11RawClicks(nint display, int opcode, nint x11)
    {
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A listener on <paramref name="display"/>, or null (and why, in <paramref name="failure"/>) where there is none to be had.</summary>
    /// <param name="connection">
    /// A connection to the display to take over (the listener closes it), or 0 to open one: the probe's saves the
    /// server a handshake while the game starts.
    /// </param>
    public static X11RawClicks? TryOpen(string? display, nint connection, out string? failure)
    {
        failure = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(display) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            if (connection != 0)
            {
                close(connection);
            }

            failure = "the X input library libXi.so.6 is not installed";
            return null;
        }

        if (connection == 0)
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var name = Encoding.UTF8.GetBytes(display + "\0");
            fixed (byte* pointer = name)
            {
                connection = open(pointer);
            }
        }

        if (connection == 0)
        {
            failure = $"the X display '{display}' refused a second connection";
            return null;
        }

        if (!Listen(connection, x11, xi, out var opcode))
        {
            close(connection);
            failure = "the X server offers no raw input events (XInput 2.1)";
            return null;
        }

        return new X11RawClicks(connection, opcode, x11);
    }

    /// <summary>
    /// How many whole clicks came since the last call beyond what raylib reported this frame
    /// (<paramref name="pressed"/>, <paramref name="released"/>).
    /// </summary>
    public int QuickClicks(bool pressed, bool released)
    {
        Drain();
        var clicks = Math.Min(_presses - (pressed ? 1 : 0), _releases - (released ? 1 : 0));
        _presses = 0;
        _releases = 0;
        return Math.Max(0, clicks);
    }

    public void Dispose() => _close(_display);

    private static bool Listen(nint connection, nint x11, nint xi, out int opcode)
    {
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(connection);
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        var extension = "XInputExtension\0"u8;
        int code;
        int firstEvent;
        int firstError;
        fixed (byte* extensionName = extension)
        {
            if (queryExtension(connection, extensionName, &code, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                return false;
            }
        }

        opcode = code;

        // Raw events reach every client that asks on the root window from version 2.1 on.
        var major = 2;
        var minor = 2;
        if (queryVersion(connection, &major, &minor) != 0 || (major == 2 && minor < 1))
        {
            return false;
        }

        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = bits };
        selectEvents(connection, root, &mask, 1);
        flush(connection);
        return true;
    }

    private void Drain()
    {
        fixed (byte* xevent = _event)
        {
            while (_pending(_display) > 0)
            {
                _nextEvent(_display, xevent);
                if (*(int*)xevent != GenericEvent || *(int*)(xevent + CookieExtension) != _opcode || _getEventData(_display, xevent) == 0)
                {
                    continue;
                }

                var type = *(int*)(xevent + CookieEventType);
                var data = *(byte**)(xevent + CookieData);
                if (data != null && *(int*)(data + RawDetail) == LeftButton)
                {
                    if (type == RawButtonPress)
                    {
                        _presses++;
                    }
                    else if (type == RawButtonRelease)
                    {
                        _releases++;
                    }
                }

                _freeEventData(_display, xevent);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }
}
