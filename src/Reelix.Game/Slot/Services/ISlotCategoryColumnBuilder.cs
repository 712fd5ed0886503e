using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Services;

/// <summary>The three fixed reel strips; every call hands out a fresh array that the caller owns.</summary>
public interface ISlotCategoryColumnBuilder
{
    SlotCategoryType[] GetFirstColumn();

    SlotCategoryType[] GetSecondColumn();

    SlotCategoryType[] GetThirdColumn();
}
