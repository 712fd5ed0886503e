using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;

namespace Corvane.Scripts.Repository;

/// <summary>The game's working copy of the strips. A reset builds new arrays, so arrays read before it stay as they were.</summary>
public sealed class SlotRepository : ISlotRepository
{
    private readonly ISlotCategoryColumnBuilder _categoryColumnSlotBuilder;
    private int[][] _slots = [];

    public SlotRepository(ISlotCategoryColumnBuilder categoryColumnSlotBuilder)
    {
        _categoryColumnSlotBuilder = categoryColumnSlotBuilder ?? throw new ArgumentNullException(nameof(categoryColumnSlotBuilder));
    }

    public void Reset()
    {
        var first = _categoryColumnSlotBuilder.GetFirstColumn();
        var second = _categoryColumnSlotBuilder.GetSecondColumn();
        var third = _categoryColumnSlotBuilder.GetThirdColumn();

        _slots = new int[3][];
        for (var column = 0; column < _slots.Length; column++)
        {
            _slots[column] = new int[first.Length];
        }

        for (var position = 0; position < first.Length; position++)
        {
            _slots[0][position] = (int)first[position];
            _slots[1][position] = (int)second[position];
            _slots[2][position] = (int)third[position];
        }
    }

    public int[] GetColumn(int column) => _slots[column];

    public void SetBonko(int column, int slotIndex) => _slots[column][slotIndex] = (int)SlotCategoryType.Bonko;

    public void SetLockedSlot(int column, int slotIndex) => _slots[column][slotIndex] = (int)SlotCategoryType.Locked;

    public int GetBonkosCount()
    {
        var count = 0;
        foreach (var column in _slots)
        {
            foreach (var cell in column)
            {
                if (cell == (int)SlotCategoryType.Bonko)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
