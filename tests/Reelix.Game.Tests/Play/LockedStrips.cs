using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Play;

/// <summary>Reel strips of locks only, as if every cell had been answered wrongly: every spin lands three locks.</summary>
internal sealed class LockedStrips : ISlotCategoryColumnBuilder
{
    public SlotCategoryType[] GetFirstColumn() => Locks();

    public SlotCategoryType[] GetSecondColumn() => Locks();

    public SlotCategoryType[] GetThirdColumn() => Locks();

    private static SlotCategoryType[] Locks() => Enumerable.Repeat(SlotCategoryType.Locked, 7).ToArray();
}
