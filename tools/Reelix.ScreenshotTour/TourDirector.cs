using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;
using R3;

namespace Reelix.ScreenshotTour;

/// <summary>Plays the scripted game of the tour on the scene clock: the settings corner, play, spin, pick, answer, win.</summary>
internal sealed class TourDirector : Component
{
    public const double SettingsAt = 0.35;
    public const double SettingsShotAt = 0.7;
    public const double PlayAt = 0.8;
    public const double SpinAt = 1.1;
    public const double PickAt = 5.0;
    public const double AnswerAt = 12.5;

    /// <summary>The judged round, its feedback word shown.</summary>
    public const double FeedbackShotAt = AnswerAt + 0.5;

    public const double WinAt = 15.5;

    private readonly List<(double At, Action Step)> _steps = [];
    private int _next;

    protected override void OnCreated()
    {
        _steps.Add((SettingsAt, () => Click(MainMenuParts.SettingsButton)));
        _steps.Add((PlayAt, () =>
        {
            Click(MainMenuParts.SettingsCloseButton);
            Click(MainMenuParts.PlayButton);
            Click(TutorialParts.SkipButton);
        }
        ));
        _steps.Add((SpinAt, () => Click(SlotScreenParts.SpinButton)));
        _steps.Add((PickAt, () =>
        {
            for (var cell = 0; cell < 9 && Scene.Find(QuestionScreenParts.Root) is null; cell++)
            {
                Click(SlotScreenParts.Cell(cell));
            }
        }
        ));
        _steps.Add((AnswerAt, () => Scene.Services.Input.PressKey(Key.C)));
        _steps.Add((WinAt, () => Scene.Find(SlotScreenParts.Root)!.GetComponent<ReelixView>()!.ShowReward(2)));
        Observable.EveryUpdate(Clock.Frames).Subscribe(this, static (_, director) => director.Step());
    }

    private void Step()
    {
        while (_next < _steps.Count && Clock.Elapsed.TotalSeconds >= _steps[_next].At)
        {
            _steps[_next++].Step();
        }
    }

    private void Click(NodePath path) => Scene.Find(path)?.GetComponent<Button>()?.Click();
}
