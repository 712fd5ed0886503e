using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// The game's brand colours, for every screen. The category colours are not here: they are the designers', in the
/// question settings assets.
/// </summary>
public static class Palette
{
    /// <summary>Round the canvas, where the window's shape differs from it: darker than the background's top.</summary>
    public static readonly Color WindowBorder = Color.FromHex("#0B0614");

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

    /// <summary>The ring round what the keys or the pad would press, and the thin dark edge that keeps it seen on light.</summary>
    public static readonly Color FocusRing = Color.White;
    public static readonly Color FocusRingEdge = new(0.06f, 0.06f, 0.1f);
    public static readonly Color Disabled = Color.FromHex("#9E9EAE");
    public static readonly Color Cabinet = Color.FromHex("#3B1466");
    public static readonly Color ReelWindow = Color.FromHex("#FDF6E3");
    public static readonly Color PanelFace = Color.FromHex("#FFF8EC");
    public static readonly Color Overlay = new(0f, 0f, 0f, 0.6f);

    /// <summary>The lighter dim round the settings corner, which leaves the menu readable behind it.</summary>
    public static readonly Color SettingsSurround = new(0f, 0f, 0f, 0.4f);

    /// <summary>The thin dark edge of every button.</summary>
    public static readonly Color ButtonEdge = new(0f, 0f, 0f, 0.18f);

    /// <summary>The shadow under an answer plate.</summary>
    public static readonly Color AnswerShadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>The slot screen's top bar, darkest at its top.</summary>
    public static readonly Color TopBarTop = new(0f, 0f, 0f, 0.28f);
    public static readonly Color TopBarBottom = new(0f, 0f, 0f, 0.05f);

    /// <summary>The live-reload banner: a file reloaded, or a save refused.</summary>
    public static readonly Color ReloadDone = new(0.05f, 0.35f, 0.15f, 0.92f);
    public static readonly Color ReloadRefused = new(0.55f, 0.08f, 0.08f, 0.92f);

    /// <summary>The bottom of the gradients of the prize plate, the cabinet's frame, its inside and the reel windows.</summary>
    public static readonly Color PrizePlateBottom = Color.FromHex("#E0A82E");
    public static readonly Color CabinetFrameBottom = Color.FromHex("#D99A1E");
    public static readonly Color CabinetInnerBottom = Color.FromHex("#25093F");
    public static readonly Color ReelWindowBottom = Color.FromHex("#E9DDC3");

    /// <summary>The question header before a category is known, and the locked tile.</summary>
    public static readonly Color Neutral = Color.FromHex("#5D6D7E");

    public static readonly Color Correct = Color.FromHex("#2ECC71");
    public static readonly Color Wrong = Danger;
    public static readonly Color TimeOut = Color.FromHex("#FF8C1A");
    public static readonly Color ClockRing = BackgroundBottom;
}
