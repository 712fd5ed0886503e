using Xunit;

namespace Reelix.Testing;

/// <summary>A table of runs on a private headless weston desktop; skipped where weston is not installed.</summary>
public sealed class WaylandTheoryAttribute : TheoryAttribute
{
    public WaylandTheoryAttribute()
    {
        if (OperatingSystem.IsWindows() || !WestonDesktop.IsInstalled())
        {
            Skip = "weston is not installed: the Wayland-only desktop cannot be made.";
        }
    }
}
