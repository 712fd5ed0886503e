using Corvane.Engine;

/// <summary>The jackpot popup as built: its root, the prize text and its two buttons.</summary>
public sealed record WinPopup(SceneObject Root, Label PrizeText, Button TakeJackpotButton, Button ReplayButton);
