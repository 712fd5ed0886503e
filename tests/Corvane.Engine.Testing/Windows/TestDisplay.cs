namespace Corvane.Testing;

/// <summary>Whether the tests were given a display to open windows on (xvfb-run sets DISPLAY; a Wayland session WAYLAND_DISPLAY).</summary>
public static class TestDisplay
{
    public static bool IsNamed =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
