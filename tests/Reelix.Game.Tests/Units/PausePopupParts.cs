/*
 * Builds each path from its parent; static fields initialise in textual order, so parents must
 * stay above their children.
 */
namespace Reelix.Game.Tests.Units;

/// <summary>The nodes of <see cref="PausePopupUnit"/>.</summary>
public static class PausePopupParts
{
    public static readonly NodePath Root = new("PausePopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath ResumeButton = Panel.Child("ResumeButton");
}
