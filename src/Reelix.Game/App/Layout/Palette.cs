using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// The game's brand colours, for every screen. The category colours are not here: they are the designers', in the
/// question settings assets.
/// </summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.FromHex("#2A0E5C");
    public static readonly Color BackgroundBottom = Color.FromHex("#6A1B9A");
    public static readonly Color Gold = Color.FromHex("#F7C948");
    public static readonly Color GoldDark = Color.FromHex("#7A4B00");
    public static readonly Color GoldLight = Color.FromHex("#FFE08A");
    public static readonly Color Primary = Color.FromHex("#27AE60");
    public static readonly Color PrimaryPressed = Color.FromHex("#1E8449");
    public static readonly Color Danger = Color.FromHex("#E74C3C");
    public static readonly Color Secondary = Color.FromHex("#8E44AD");
    public static readonly Color TextOnLight = Color.FromHex("#2D2D3A");

    /// <summary>Text on a judged answer: about 5 : 1 on the pure red plate, where the text on light gives 3.4 : 1.</summary>
    public static readonly Color TextOnJudged = Color.FromHex("#08080C");
    public static readonly Color TextOnDark = Color.White;
    public static readonly Color Disabled = Color.FromHex("#9E9EAE");
    public static readonly Color Cabinet = Color.FromHex("#3B1466");
    public static readonly Color ReelWindow = Color.FromHex("#FDF6E3");
    public static readonly Color PanelFace = Color.FromHex("#FFF8EC");
    public static readonly Color Overlay = new(0f, 0f, 0f, 0.6f);

    /// <summary>The question header before a category is known, and the locked tile.</summary>
    public static readonly Color Neutral = Color.FromHex("#5D6D7E");

    public static readonly Color Correct = Color.FromHex("#2ECC71");
    public static readonly Color Wrong = Danger;
    public static readonly Color TimeOut = Color.FromHex("#FF8C1A");
    public static readonly Color ClockRing = BackgroundBottom;
}
