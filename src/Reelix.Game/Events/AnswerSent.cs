namespace Corvane.Scripts.Events;

/// <summary>A question round ended: the question's category, and whether it was answered right (a time-out is not).</summary>
public sealed record AnswerSent(string Category, bool Won) : GameEvent(GameEvents.AnswerSent)
{
    protected override IReadOnlyList<object> Values => [Category, Won ? GameEvents.Values.Win : GameEvents.Values.Lose];
}
