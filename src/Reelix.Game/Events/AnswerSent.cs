namespace Corvane.Scripts.Events;

/// <summary>
/// A question round ended: the question's category, and whether it was answered right (a time-out is not); the
/// local event file also keeps the question and the seconds it took, to the millisecond.
/// </summary>
public sealed record AnswerSent(string Category, bool Won, string Question, double AnswerSeconds) : GameEvent(GameEvents.AnswerSent)
{
    protected override IReadOnlyList<object> Values => [Category, Won ? GameEvents.Values.Win : GameEvents.Values.Lose];

    protected override IReadOnlyList<object?> LocalValues => [Question, AnswerSeconds];
}
