namespace Corvane.Scripts.Events;

/// <summary>
/// The game ended: won, with the turns left, or lost, with the game's whole turn count; a paid prize goes to the
/// local event file beside it.
/// </summary>
public sealed record GameFinish(int Tries, bool IsWinner, string? Prize = null) : GameEvent(GameEvents.GameFinish)
{
    protected override IReadOnlyList<object> Values => [Boxed(Tries), Boxed(IsWinner)];

    protected override IReadOnlyList<object?> LocalValues => [Prize];
}
