using Xunit;

namespace Corvane.Testing;

/// <summary>A test that opens a real window; skipped with a reason when no display is set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed runs.";
        }
    }
}
