namespace Corvane.Engine.Sdl.Tests;

/// <summary>A windowed test that also presses the real mouse button; needs a display and XTest.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (!Corvane.Testing.TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed checks.";
        }
        else if (!FakePointer.IsAvailable())
        {
            Skip = "XTest (libXtst.so.6) is not installed: the real mouse cannot be pressed.";
        }
    }
}
