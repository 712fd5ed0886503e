using Corvane.Engine;
using R3;

/// <summary>The survey popup's two buttons: close it, or close it and tell <see cref="Accepted"/> that the player will answer.</summary>
public sealed class QuizPopUpPresenter(Button quizButton, Button closeButton) : Component
{
    private readonly Subject<Unit> _accepted = new();

    /// <summary>Fires, once the popup closed, each time the player agrees to answer the survey.</summary>
    public Observable<Unit> Accepted => _accepted;

    public void Show() => SceneObject.SetActive(true);

    protected override void OnCreated()
    {
        quizButton.OnClick.Subscribe(_ => OnOpenURLButtonClick());
        closeButton.OnClick.Subscribe(_ => ClosePopUpButtonClick());
    }

    protected override void OnDestroyed() => _accepted.Dispose();

    private void ClosePopUpButtonClick() => SceneObject.SetActive(false);

    private void OnOpenURLButtonClick()
    {
        SceneObject.SetActive(false);
        _accepted.OnNext(Unit.Default);
    }
}
