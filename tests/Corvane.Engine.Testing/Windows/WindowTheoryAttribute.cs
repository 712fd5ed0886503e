using Xunit;

namespace Corvane.Testing;

/// <summary>A table of runs that open a real window; skipped with a reason when no display is set.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed runs.";
        }
    }
}
