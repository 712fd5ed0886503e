using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>One answer button: its text, its colour after judging and a check or cross beside the colour.</summary>
public sealed class AnswerButtonView : Component
{
    public required Label answerText;

    /// <summary>Its image is what turns green or red.</summary>
    public required Button button;

    /// <summary>Shown on the right answer once judged, so the outcome does not rely on colour alone.</summary>
    public required Image checkMark;

    /// <summary>Shown on a wrong pick once judged.</summary>
    public required Image crossMark;

    /// <summary>The answer's colour on the white plate.</summary>
    public Color textColor;

    /// <summary>The answer's colour on a green or red plate, dark enough to read on both.</summary>
    public Color judgedTextColor;

    private Action<int>? _onAnswerButtonClick;
    private int _buttonIndex;

    public void Init(int buttonIndex, string text, Action<int> onAnswerButtonClick)
    {
        _onAnswerButtonClick = onAnswerButtonClick;
        _buttonIndex = buttonIndex;
        ButtonImage.Color = Color.White;
        answerText.Color = textColor;
        checkMark.SceneObject.SetActive(false);
        crossMark.SceneObject.SetActive(false);
        answerText.Text = text;
    }

    /// <summary>Wired to the button's click.</summary>
    public void AnswerButtonClick() => _onAnswerButtonClick?.Invoke(_buttonIndex);

    public void ShowFeedback(bool isCorrect)
    {
        ButtonImage.Color = isCorrect ? Color.Green : Color.Red;
        answerText.Color = judgedTextColor;
        checkMark.SceneObject.SetActive(isCorrect);
        crossMark.SceneObject.SetActive(!isCorrect);
    }

    public void SetCanBeClicked(bool canBeClicked) => button.Interactable = canBeClicked;

    private Image ButtonImage => button.TargetImage
        ?? throw new InvalidOperationException($"The answer button '{SceneObject.Path}' has no image to colour.");
}
