namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The popups the slot screen opens, each built by its own unit in front of the screen.</summary>
public sealed record SlotPopups(WinPopup Win, QuitPopup Quit, GameOverPopup GameOver, BuyMoreTurnsPopup BuyMoreTurns, TutorialPopup Tutorial);
