using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The large outcome label of a judged round.</summary>
/// <param name="feedbackText">The word's label.</param>
public sealed class TextFeedbackView(Label feedbackText, Color correctAnswerColor, Color incorrectAnswerColor, Color timeOutColor) : Component
{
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
