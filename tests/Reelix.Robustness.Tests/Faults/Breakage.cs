namespace Reelix.Robustness.Tests.Faults;

public enum Breakage
{
    Missing,

    /// <summary>Cut in the middle, as by a crash while it was written.</summary>
    Truncated,

    /// <summary>Replaced by random bytes.</summary>
    Garbage,
}
