using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the popup that invites to the survey.</summary>
public static class SurveyPopupParts
{
    public static readonly NodePath Root = new("SurveyPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath QuizButton = Panel.Child("QuizButton");
    public static readonly NodePath CloseButton = Panel.Child("CloseButton");
}
