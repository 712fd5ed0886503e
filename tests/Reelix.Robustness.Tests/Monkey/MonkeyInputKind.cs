namespace Reelix.Robustness.Tests.Monkey;

public enum MonkeyInputKind
{
    ClickOnButton,
    ClickAnywhere,
    Key,
    WaitOneFrame,
    WaitInFrames,
}
