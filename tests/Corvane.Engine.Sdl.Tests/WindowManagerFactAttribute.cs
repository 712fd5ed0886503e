namespace Corvane.Engine.Sdl.Tests;

/// <summary>A windowed test under the openbox window manager, driven with xdotool; skipped where either is missing.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (!Corvane.Testing.TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed checks.";
        }
        else if (!Xdotool.IsInstalled() || !Installed("openbox") || !Installed("Xvfb"))
        {
            Skip = "xdotool, Xvfb or openbox is not installed: the window manager's clicks cannot be checked.";
        }
    }

    public static bool Installed(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
