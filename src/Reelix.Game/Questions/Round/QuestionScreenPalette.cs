using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The colours the question screen is built with.</summary>
internal static class QuestionScreenPalette
{
    public static readonly Color BackdropTop = Color.FromHex("#2A0E5C");
    public static readonly Color BackdropBottom = Color.FromHex("#6A1B9A");
    public static readonly Color NeutralHeader = Color.FromHex("#5D6D7E");
    public static readonly Color TextOnLight = Color.FromHex("#2D2D3A");
    public static readonly Color TextOnDark = Color.White;
    public static readonly Color Correct = Color.FromHex("#2ECC71");
    public static readonly Color Wrong = Color.FromHex("#E74C3C");
    public static readonly Color TimeOut = Color.FromHex("#FF8C1A");
    public static readonly Color ClockRing = Color.FromHex("#6A1B9A");
}
