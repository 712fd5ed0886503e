using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the tutorial popup.</summary>
public static class TutorialParts
{
    public const int PageCount = 4;

    public static readonly NodePath Root = new("TutorialPopup");
    public static readonly NodePath Panel = Root.Child(Ui.PanelName);
    public static readonly NodePath ContinueButton = Panel.Child("ContinueButton");
    public static readonly NodePath SkipButton = Panel.Child("SkipButton");

    /// <summary>Page <paramref name="number"/>, counted from 1 as the page says it.</summary>
    public static NodePath Page(int number) => Panel.Child(PageName(number));

    internal static string PageName(int number) => $"Page{number}";
}
