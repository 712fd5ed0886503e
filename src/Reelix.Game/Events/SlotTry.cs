namespace Corvane.Scripts.Events;

/// <summary>
/// A spin that costs a turn, with the turns left before it and the Bonko cells on the whole board; the local event
/// file also keeps the pay line it stopped on ("Sport,Bonko,Locked").
/// </summary>
public sealed record SlotTry(int Tries, int BonkosQty, string Payline) : GameEvent(GameEvents.SlotTry)
{
    protected override IReadOnlyList<object> Values => [Boxed(Tries), Boxed(BonkosQty)];

    protected override IReadOnlyList<object?> LocalValues => [Payline];
}
