using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The large outcome label of a judged round.</summary>
public sealed class TextFeedbackView : Component
{
    public required Label feedbackText;
    public Color correctAnswerColor;
    public Color incorrectAnswerColor;
    public Color timeOutColor;

    public void SetForCorrectAnswer() => Show(Texts.Round.Correct, correctAnswerColor);

    public void SetForIncorrectAnswer() => Show(Texts.Round.Incorrect, incorrectAnswerColor);

    public void SetForTimeOut() => Show(Texts.Round.TimeOut, timeOutColor);

    /// <summary>Hides the label; for designer wiring.</summary>
    public void Disable() => SceneObject.SetActive(false);

    private void Show(string text, Color color)
    {
        feedbackText.Text = text;
        feedbackText.Color = color;
    }
}
