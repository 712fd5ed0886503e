using System.Runtime.InteropServices;

namespace Reelix.Desktop.Launch;

/// <summary>The size of the X screen the window will open on, asked of the X server before the window library starts.</summary>
internal static class ScreenSize
{
    private delegate nint OpenDisplay(string? name);

    private delegate int CloseDisplay(nint display);

    private delegate int DefaultScreen(nint display);

    private delegate int DisplaySide(nint display, int screen);

    /// <summary>Null when there is no X server to ask (no DISPLAY, no client library, no answer).</summary>
    public static (int Width, int Height)? Query(string? display)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(display) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        var open = Function<OpenDisplay>(x11, "XOpenDisplay");
        var close = Function<CloseDisplay>(x11, "XCloseDisplay");
        var screenOf = Function<DefaultScreen>(x11, "XDefaultScreen");
        var width = Function<DisplaySide>(x11, "XDisplayWidth");
        var height = Function<DisplaySide>(x11, "XDisplayHeight");
        var connection = open(display);
        if (connection == 0)
        {
            return null;
        }

        try
        {
            var screen = screenOf(connection);
            return (width(connection, screen), height(connection, screen));
        }
        finally
        {
            close(connection);
        }
    }

    /// <summary>A window larger than the screen, scaled down to fit it with its proportions kept; a smaller one as it is.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
        {
            return (width, height);
        }

        var scale = Math.Min((double)screenWidth / width, (double)screenHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private static T Function<T>(nint library, string name)
        where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
