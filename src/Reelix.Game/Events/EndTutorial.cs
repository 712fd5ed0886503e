namespace Corvane.Scripts.Events;

/// <summary>Continue was pressed on the tutorial's last page.</summary>
public sealed record EndTutorial() : GameEvent(GameEvents.EndTutorial)
{
    protected override IReadOnlyList<object> Values => [];
}
