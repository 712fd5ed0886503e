namespace Reelix.Robustness.Tests.Fuzz;

public enum TreeEditKind
{
    Replace,
    Remove,
    AddField,
    RepeatInArray,
}
