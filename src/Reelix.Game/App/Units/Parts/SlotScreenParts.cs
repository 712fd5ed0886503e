using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The nodes of the slot machine screen.</summary>
public static class SlotScreenParts
{
    public const int CellCount = 9;

    public static readonly NodePath Root = new("SlotScreen");
    public static readonly NodePath SpinButton = Root.Child("SpinButton");
    public static readonly NodePath SpinButtonLabel = SpinButton.Child(Ui.LabelName);
    public static readonly NodePath HomeButton = Root.Child("HomeButton");
    public static readonly NodePath TutorialButton = Root.Child("TutorialButton");
    public static readonly NodePath QuitButton = Root.Child("QuitButton");
    public static readonly NodePath Cells = Root.Child("Cells");
    public static readonly NodePath FocusRing = Root.Child("FocusRing");

    /// <summary>The button over cell <paramref name="id"/>: reel by reel from the left, top to bottom in each.</summary>
    public static NodePath Cell(int id) => Cells.Child(CellName(id));

    internal static string CellName(int id) => $"Cell{id}";
}
