namespace Corvane.Engine.Raylib;

/// <summary>Decides, before any native call, whether a window can be opened at all.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display available: set DISPLAY or run under xvfb-run";

    /// <summary>Whether an X11 or Wayland display is named in the environment (Windows and macOS always have one).</summary>
    public static bool HasDisplay(Func<string, string?> environmentVariable)
    {
        ArgumentNullException.ThrowIfNull(environmentVariable);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrWhiteSpace(environmentVariable("DISPLAY")) ||
            !string.IsNullOrWhiteSpace(environmentVariable("WAYLAND_DISPLAY"));
    }
}
