namespace Corvane.Scripts.Events;

/// <summary>The game ended: won, with the turns left, or lost, with the game's whole turn count.</summary>
public sealed record GameFinish(int Tries, bool IsWinner) : GameEvent(GameEvents.GameFinish)
{
    protected override IReadOnlyList<object> Values => [Tries, IsWinner];
}
