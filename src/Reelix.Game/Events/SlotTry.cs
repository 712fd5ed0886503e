namespace Corvane.Scripts.Events;

/// <summary>A spin that costs a turn, with the turns left before it and the Bonko cells on the whole board.</summary>
public sealed record SlotTry(int Tries, int BonkosQty) : GameEvent(GameEvents.SlotTry)
{
    protected override IReadOnlyList<object> Values => [Tries, BonkosQty];
}
