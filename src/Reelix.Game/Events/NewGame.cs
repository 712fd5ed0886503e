namespace Corvane.Scripts.Events;

/// <summary>A game starts: the player pressed play.</summary>
public sealed record NewGame() : GameEvent(GameEvents.NewGame)
{
    protected override IReadOnlyList<object> Values => [];
}
