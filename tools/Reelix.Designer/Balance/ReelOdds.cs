using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;

namespace Reelix.Designer.Balance;

/// <summary>
/// Exact chances of the first spin of a game, from the strips' symbol counts alone: every stop is equally
/// likely and nothing has changed the board yet. A check on the simulation, which plays the real rules.
/// </summary>
internal sealed record ReelOdds(long ThreeCategoryWays, long ThreeBonkoWays, long AllWays)
{
    public double ThreeCategories => ThreeCategoryWays / (double)AllWays;

    public double ThreeBonkos => ThreeBonkoWays / (double)AllWays;

    public static ReelOdds FirstSpin(ISlotCategoryColumnBuilder strips)
    {
        ArgumentNullException.ThrowIfNull(strips);
        SlotCategoryType[][] reels = [strips.GetFirstColumn(), strips.GetSecondColumn(), strips.GetThirdColumn()];
        long Ways(SlotCategoryType symbol) => reels.Aggregate(1L, (product, reel) => product * reel.Count(cell => cell == symbol));

        var categoryWays = QuestionCategories.All.Sum(Ways);
        var allWays = reels.Aggregate(1L, (product, reel) => product * reel.Length);
        return new ReelOdds(categoryWays, Ways(SlotCategoryType.Bonko), allWays);
    }
}
