using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The question screen's widgets, as its template placed them.</summary>
/// <param name="AnswerButtons">Four, in screen order.</param>
/// <param name="HeaderImage">The header, coloured after the category (neutral when none dresses it).</param>
public sealed record QuestionScreenWidgets(
    Label QuestionText,
    AnswerButtonView[] AnswerButtons,
    TimerView Timer,
    Label CategoryTitle,
    Image HeaderImage,
    Image CategoryIcon,
    TextFeedbackView Feedback);
