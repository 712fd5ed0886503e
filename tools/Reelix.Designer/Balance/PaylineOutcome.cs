using Corvane.Scripts.Domain;

namespace Reelix.Designer.Balance;

/// <summary>What the pay line of one landed spin holds, in the terms the rules judge it by.</summary>
internal enum PaylineOutcome
{
    /// <summary>At least one category and not three equal: the player picks a cell.</summary>
    Other,

    /// <summary>Three equal categories: an extra turn.</summary>
    ThreeCategories,

    ThreeBonkos,

    ThreeLocks,

    /// <summary>Only Bonkos and locks, mixed: a free re-spin.</summary>
    FreeRespin,
}

internal static class PaylineOutcomes
{
    public static PaylineOutcome Of(int left, int middle, int right)
    {
        const int bonko = (int)SlotCategoryType.Bonko;
        const int locked = (int)SlotCategoryType.Locked;
        if (left == middle && middle == right)
        {
            return left switch
            {
                bonko => PaylineOutcome.ThreeBonkos,
                locked => PaylineOutcome.ThreeLocks,
                _ => PaylineOutcome.ThreeCategories,
            };
        }

        static bool Occupied(int cell) => cell is bonko or locked;
        return Occupied(left) && Occupied(middle) && Occupied(right) ? PaylineOutcome.FreeRespin : PaylineOutcome.Other;
    }
}
