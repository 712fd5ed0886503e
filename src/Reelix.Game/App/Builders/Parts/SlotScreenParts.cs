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
    public static readonly NodePath Reels = Root.Child("Reels");

    private static readonly string[] ReelNames = ["LeftColumn", "MiddleColumn", "RightColumn"];

    /// <summary>Reel window <paramref name="column"/>: 0 left, 1 middle, 2 right.</summary>
    public static NodePath Reel(int column) => Reels.Child(ReelName(column));

    /// <summary>The strip that turns in reel <paramref name="column"/> while it spins.</summary>
    public static NodePath ReelStrip(int column) => Reel(column).Child("Strip");

    /// <summary>The three cells reel <paramref name="column"/> rests on.</summary>
    public static NodePath ReelResting(int column) => Reel(column).Child("Resting");

    internal static string ReelName(int column) => ReelNames[column];

    /// <summary>The button over cell <paramref name="id"/>: reel by reel from the left, top to bottom in each.</summary>
    public static NodePath Cell(int id) => Cells.Child(CellName(id));

    internal static string CellName(int id) => $"Cell{id}";
}
