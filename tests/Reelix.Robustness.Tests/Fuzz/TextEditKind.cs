namespace Reelix.Robustness.Tests.Fuzz;

public enum TextEditKind
{
    Delete,
    Insert,
    CutOff,
    Repeat,
}
