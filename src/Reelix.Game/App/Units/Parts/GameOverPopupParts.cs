using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the game over popup.</summary>
public static class GameOverPopupParts
{
    public static readonly NodePath Root = new("GameOverPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath RestartButton = Panel.Child("RestartButton");
}
