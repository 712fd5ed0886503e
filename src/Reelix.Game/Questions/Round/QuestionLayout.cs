namespace Corvane.Presentation.Screens.Question;

/// <summary>Where the question card and the answer buttons sit, and their text sizes, in canvas units.</summary>
internal sealed record QuestionLayout(float CardTop, float CardHeight, float QuestionSize, float AnswersTop, float AnswerHeight, float AnswerGap, float AnswerSize);
