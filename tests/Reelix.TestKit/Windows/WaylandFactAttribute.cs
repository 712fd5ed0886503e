using Xunit;

namespace Reelix.Testing;

/// <summary>A test on a private headless weston desktop; skipped where weston is not installed.</summary>
public sealed class WaylandFactAttribute : FactAttribute
{
    public WaylandFactAttribute()
    {
        if (OperatingSystem.IsWindows() || !WestonDesktop.IsInstalled())
        {
            Skip = "weston is not installed: the Wayland-only desktop cannot be made.";
        }
    }
}
