namespace Corvane.Scripts.Events;

/// <summary>The player agreed to answer the survey.</summary>
public sealed record StartQuiz(string Reason) : GameEvent(GameEvents.StartQuiz)
{
    protected override IReadOnlyList<object> Values => [Reason];
}
