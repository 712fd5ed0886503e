namespace Reelix.Robustness.Tests.Soak;

/// <summary>The ways a game ends; each one reloads the scene.</summary>
public enum WayOut
{
    WinPopup,
    CollectThePrize,
    QuitAndConfirm,
    Home,
    Restart,
    BuyMoreTurns,
    SpinWithNoTurns,
}
