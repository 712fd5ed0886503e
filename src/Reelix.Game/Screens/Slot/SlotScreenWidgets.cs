using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The slot screen's own widgets, as its builder placed them.</summary>
/// <param name="KeyText">The prize plate's text.</param>
/// <param name="QuitButtonText">The quit button's caption, which the game settings may change.</param>
public sealed record SlotScreenWidgets(
    Button SpinButton,
    Button HomeButton,
    Button TutorialButton,
    Button QuitButton,
    Label QuitButtonText,
    Label KeyText,
    JackPot LeftColumn,
    JackPot MiddleColumn,
    JackPot RightColumn);
