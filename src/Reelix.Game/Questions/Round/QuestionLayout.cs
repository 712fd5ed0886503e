namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// Where the question card and the answer buttons sit, their text sizes, and the room an answer's text has beside
/// its check or cross mark, in canvas units.
/// </summary>
internal sealed record QuestionLayout(float CardTop, float CardHeight, float QuestionSize, float AnswersTop, float AnswerHeight, float AnswerGap, float AnswerSize, float AnswerInset, float MarkSize);
