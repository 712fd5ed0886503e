using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the jackpot popup.</summary>
public static class WinPopupParts
{
    public static readonly NodePath Root = new("WinPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath JackpotPrizeText = Panel.Child("JackpotPrizeText");
    public static readonly NodePath TakeJackpotButton = Panel.Child("TakeJackpotButton");
    public static readonly NodePath ReplayButton = Panel.Child("ReplayButton");
    public static readonly NodePath Confetti = Root.Child("Confetti");

    public static NodePath ConfettiPiece(int index) => Confetti.Child(PieceName(index));

    internal static string PieceName(int index) => $"Piece{index}";
}
