using System.Globalization;
using Corvane.Scripts.Domain;

namespace Reelix.Designer.Settings;

/// <summary>
/// The values of a settings asset by their names in the settings file, as text for the reports, and the
/// whole-number ones changeable for a sweep. "menuTurns" (of the scene asset) is here too: it is the one other
/// number that changes how a game plays.
/// </summary>
internal static class SettingsValues
{
    public const string MenuTurns = "menuTurns";

    /// <summary>The settings a sweep can change, in the order of the settings file; the scene's turns last.</summary>
    public static IReadOnlyList<string> Numeric { get; } =
        ["initialTurnCost", "correctAnswerPrize", "bonkoPrize", "jackpotBonkoMultiplier", "jackpotCategoryMultiplier", MenuTurns];

    /// <summary>
    /// Every value a run plays with, by name, in the order of the settings file; the scene's turns last. For a table
    /// texts are quoted on one line; otherwise they are given as they are.
    /// </summary>
    public static IReadOnlyList<(string Name, string Value)> Of(JackpotGameSettings settings, int turns, bool forTable = true)
    {
        ArgumentNullException.ThrowIfNull(settings);
        string Text(string value) => forTable ? TableText(value) : value;
        return
        [
            ("categories", $"{settings.Categories.Length} entries"),
            ("initialTurnCost", Whole(settings.InitialTurnCost)),
            ("premiumPrize", Text(settings.PremiumPrize)),
            ("quitButtonEnable", Flag(settings.QuitButtonEnable)),
            ("quitButtonText", Text(settings.QuitButtonText)),
            ("quitMessage", Text(settings.QuitMessage)),
            ("cumulativePrize", Flag(settings.CumulativePrize)),
            ("prize", Text(settings.Prize)),
            ("correctAnswerPrize", Whole(settings.CorrectAnswerPrize)),
            ("bonkoPrize", Whole(settings.GetBonkoPrize)),
            ("jackpotBonkoMultiplier", Whole(settings.GetJackpotBonkoMultiplier)),
            ("jackpotCategoryMultiplier", Whole(settings.GetJackpotCategoryMultiplier)),
            ("isGameOverWithCrossInPayline", Flag(settings.IsGameOverWithCrossInPayline)),
            ("tutorialText", Text(settings.GetTutorialText)),
            ("buyMoreTurnsDescription", Text(settings.BuyMoreTurnsDescription)),
            (MenuTurns, Whole(turns)),
        ];
    }

    /// <summary>A copy of <paramref name="settings"/> with one whole-number value changed (not the scene's turns).</summary>
    public static JackpotGameSettings With(JackpotGameSettings settings, string name, int value)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int Pick(string field, int current) => field == name ? value : current;
        if (name == MenuTurns || !Numeric.Contains(name))
        {
            throw new ArgumentException($"{name} is not a whole-number value of the settings asset", nameof(name));
        }

        return new JackpotGameSettings(
            settings.Categories,
            Pick("initialTurnCost", settings.InitialTurnCost),
            settings.PremiumPrize,
            settings.QuitButtonEnable,
            settings.QuitButtonText,
            settings.QuitMessage,
            settings.CumulativePrize,
            settings.Prize,
            Pick("correctAnswerPrize", settings.CorrectAnswerPrize),
            Pick("bonkoPrize", settings.GetBonkoPrize),
            Pick("jackpotBonkoMultiplier", settings.GetJackpotBonkoMultiplier),
            Pick("jackpotCategoryMultiplier", settings.GetJackpotCategoryMultiplier),
            settings.IsGameOverWithCrossInPayline,
            settings.GetTutorialText,
            settings.BuyMoreTurnsDescription);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "true" : "false";

    // One line in a table cell: new lines shown as the file writes them.
    private static string TableText(string value) => "\"" + value.Replace("\n", "\\n", StringComparison.Ordinal).Replace("|", "\\|", StringComparison.Ordinal) + "\"";
}
