namespace Reelix.Robustness.Tests.Rig;

/// <summary>A table of launcher runs on a <see cref="SmallDisk"/>; skipped with the reason where either the window or the disk cannot be had.</summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute()
    {
        if (!TestDisplay.IsNamed)
        {
            Skip = "No display: run the tests under xvfb-run -a to include the windowed runs.";
        }
        else if (SmallDisk.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
