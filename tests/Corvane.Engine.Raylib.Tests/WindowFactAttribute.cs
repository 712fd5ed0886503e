using Xunit;

namespace Corvane.Engine.Raylib.Tests;

/// <summary>A test that needs a real window; skipped with a reason when no display is set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed checks.";
        }
    }
}
