namespace Corvane.Presentation.Screens.Question;

/// <summary>The outcome the feedback label shows.</summary>
public enum FeedbackType
{
    CorrectAnswer = 0,
    IncorrectAnswer = 1,
    TimeOut = 2,
}
