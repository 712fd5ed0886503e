using Corvane.Scripts.Domain;

namespace Reelix.Designer.Balance;

/// <summary>
/// The names of the pay-line outcomes as they play under given settings: in cumulative mode three equal symbols pay
/// the prize and end the game, and with the game-over rule a lock on the pay line ends it before anything else.
/// </summary>
internal static class PaylineLabels
{
    public static IReadOnlyList<(PaylineOutcome Outcome, string Name)> For(JackpotGameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!settings.CumulativePrize)
        {
            return
            [
                (PaylineOutcome.ThreeCategories, "Three equal categories (extra turn)"),
                (PaylineOutcome.FreeRespin, "Free re-spin"),
                (PaylineOutcome.ThreeBonkos, "Three Bonkos"),
                (PaylineOutcome.ThreeLocks, "Three locks"),
            ];
        }

        var gameOver = settings.IsGameOverWithCrossInPayline;
        return
        [
            (PaylineOutcome.ThreeCategories, "Three equal categories (prize paid, game ends)"),
            (PaylineOutcome.FreeRespin, gameOver ? "Bonkos and locks mixed (game over)" : "Free re-spin"),
            (PaylineOutcome.ThreeBonkos, "Three Bonkos (prize paid, game ends)"),
            (PaylineOutcome.ThreeLocks, gameOver ? "Three locks (game over)" : "Three locks (prize paid, game ends)"),
        ];
    }
}
