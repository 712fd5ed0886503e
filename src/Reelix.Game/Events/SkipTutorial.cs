namespace Corvane.Scripts.Events;

/// <summary>The tutorial was left at a page, counted from 1.</summary>
public sealed record SkipTutorial(int Page) : GameEvent(GameEvents.SkipTutorial)
{
    protected override IReadOnlyList<object> Values => [Page];
}
