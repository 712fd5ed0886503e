namespace Corvane.Core.MainApplication.Infrastructure.Repositories;

/// <summary>Counts correct answers.</summary>
public sealed class AnswerQuestionRepository
{
    private int _answers;

    public int GetCorrectAnswers() => _answers;

    public void IncrementCorrectAnswers() => _answers++;

    public void Reset() => _answers = 0;
}
