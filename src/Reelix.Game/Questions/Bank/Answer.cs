namespace Corvane.Core.MainApplication.Infrastructure.Questions;

public sealed class Answer(string text, bool isCorrect)
{
    public string Text { get; } = text;

    public bool IsCorrect { get; } = isCorrect;
}
