namespace Corvane.Scripts.Events;

/// <summary>A tutorial page is shown, counted from 1.</summary>
public sealed record ShowTutorial(int Page) : GameEvent(GameEvents.ShowTutorial)
{
    protected override IReadOnlyList<object> Values => [Page];
}
