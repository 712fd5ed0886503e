using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the popup that asks before leaving a game.</summary>
public static class QuitPopupParts
{
    public static readonly NodePath Root = new("QuitPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath Text = Panel.Child("QuitPopupText");
    public static readonly NodePath ConfirmExitButton = Panel.Child("ConfirmExitButton");
    public static readonly NodePath ContinueButton = Panel.Child("ContinueButton");
}
