using Corvane.Engine;
using R3;
using AppContext = Corvane.Scripts.Domain.AppContext;

/// <summary>The survey popup's two buttons: close it, or close it and open the survey.</summary>
public sealed class QuizPopUpPresenter : Component
{
    public Button? quizButton;
    public Button? closeButton;
    public SceneObject? PopUpGO;
    public AppContext? appContext;

    protected override void OnStart()
    {
        quizButton!.OnClick.Subscribe(_ => OnOpenURLButtonClick());
        closeButton!.OnClick.Subscribe(_ => ClosePopUpButtonClick());
    }

    private void ClosePopUpButtonClick() => PopUpGO!.SetActive(false);

    private void OnOpenURLButtonClick()
    {
        PopUpGO!.SetActive(false);
        appContext!.OpenSurvey("game_popup");
    }
}
