namespace Corvane.Scripts.Repository;

/// <summary>The board: three reel strips of seven cells holding symbol values, changed cell by cell by answers.</summary>
public interface ISlotRepository
{
    void Reset();

    /// <summary>The board's own array for reel <paramref name="column"/> (0 left, 1 middle, 2 right), not a copy.</summary>
    int[] GetColumn(int column);

    void SetBonko(int column, int slotIndex);

    void SetLockedSlot(int column, int slotIndex);

    /// <summary>Bonko cells over the whole board.</summary>
    int GetBonkosCount();
}
