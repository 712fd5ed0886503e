using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the popup that offers more turns.</summary>
public static class BuyMoreTurnsPopupParts
{
    public static readonly NodePath Root = new("BuyMoreTurnsPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath Title = Panel.Child("Title");
    public static readonly NodePath DescriptionText = Panel.Child("DescriptionText");
    public static readonly NodePath BuyButton = Panel.Child("BuyButton");
    public static readonly NodePath ContinueButton = Panel.Child("ContinueButton");
}
