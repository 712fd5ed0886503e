using Corvane.Engine;

namespace Corvane.Scripts.Domain;

/// <summary>
/// The player's comfort choices, read from the preferences store each time they are asked, so every screen of
/// the scene and every question screen made later sees a change at once. Reduced motion follows the desktop's
/// own setting until the player chooses; larger text is off until chosen.
/// </summary>
public sealed class ComfortChoices
{
    public const string ReducedMotionKey = "ReducedMotion";
    public const string LargerTextKey = "LargerText";

    private readonly IPreferences _preferences;

    /// <param name="desktopReducesMotion">Whether the desktop asks applications for less motion.</param>
    public ComfortChoices(IPreferences preferences, bool desktopReducesMotion)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        DesktopReducesMotion = desktopReducesMotion;
    }

    public bool DesktopReducesMotion { get; }

    /// <summary>No confetti, reel blur or pulsing; the reels turn for a shorter time and land without a bounce.</summary>
    public bool ReducedMotion => _preferences.HasKey(ReducedMotionKey) ? _preferences.GetInt(ReducedMotionKey) != 0 : DesktopReducesMotion;

    /// <summary>Questions and answers one size up.</summary>
    public bool LargerText => _preferences.GetInt(LargerTextKey) != 0;

    /// <summary>Stored even when it matches the desktop, so a later change of the desktop does not override it.</summary>
    public void SetReducedMotion(bool reduced) => _preferences.SetInt(ReducedMotionKey, reduced ? 1 : 0);

    public void SetLargerText(bool larger) => _preferences.SetInt(LargerTextKey, larger ? 1 : 0);
}
