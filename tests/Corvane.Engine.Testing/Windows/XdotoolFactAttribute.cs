using Xunit;

namespace Corvane.Testing;

/// <summary>A windowed test that sends input from another process; needs a display and the xdotool program.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed checks.";
        }
        else if (!Xdotool.IsInstalled())
        {
            Skip = "xdotool is not installed: input cannot be sent from another process.";
        }
    }
}
