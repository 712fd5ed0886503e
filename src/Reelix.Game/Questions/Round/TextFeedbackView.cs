using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The large outcome label of a judged round.</summary>
public sealed class TextFeedbackView : Component
{
    public const string CORRECT_ANSWER_TEXT = "Perfect!";
    public const string INCORRECT_ANSWER_TEXT = "Incorect!";
    public const string TIME_OUT_TEXT = "¡TIME OUT!";

    public required Label feedbackText;
    public Color correctAnswerColor;
    public Color incorrectAnswerColor;
    public Color timeOutColor;

    public void SetForCorrectAnswer() => Show(CORRECT_ANSWER_TEXT, correctAnswerColor);

    public void SetForIncorrectAnswer() => Show(INCORRECT_ANSWER_TEXT, incorrectAnswerColor);

    public void SetForTimeOut() => Show(TIME_OUT_TEXT, timeOutColor);

    /// <summary>Hides the label; for designer wiring.</summary>
    public void Disable() => SceneObject.SetActive(false);

    private void Show(string text, Color color)
    {
        feedbackText.Text = text;
        feedbackText.Color = color;
    }
}
