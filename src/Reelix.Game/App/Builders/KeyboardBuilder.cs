using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// Binds the keys to the buttons of each screen and popup, in the order they are drawn, so the keys reach what
/// a click would reach.
/// </summary>
internal static class KeyboardBuilder
{
    public static KeyboardControls Build(Scene scene, SceneObject parent, MainMenuView menu, SettingsCornerView corner, ReelixView view, SceneObject survey)
    {
        var focus = view.SceneObject.FindChild(SlotScreenParts.FocusRing.Name)!.GetComponent<CellFocus>()!;
        var tutorial = view.tutorialPopup!;
        var surveyButtons = survey.GetComponent<QuizPopUpPresenter>()!;
        var buyMoreTurns = view.buyMoreTurnsPopup!;

        var question = new KeyLayer(() => scene.Find(QuestionScreenParts.Root));
        Key[] digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
        for (var i = 0; i < digits.Length; i++)
        {
            var path = QuestionScreenParts.Answer(i);
            question.On(digits[i], () => scene.Find(path)?.GetComponent<Button>());
        }

        var slot = new KeyLayer(view.SceneObject)
            .On(Key.Space, view.spinButton!)
            .On(Key.Enter, () =>
            {
                // With a cell in the ring, Enter picks it; otherwise it spins.
                if (focus.Focused is null)
                {
                    view.spinButton!.Click();
                }
                else
                {
                    focus.Pick();
                }
            })
            .On(Key.Escape, view.quitButton!);
        foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
        {
            slot.On(arrow, () => focus.Move(arrow));
        }

        var controls = scene.CreateObject("Keyboard", parent).AddComponent<KeyboardControls>();
        controls.cellFocus = focus;
        controls.layers =
        [
            new KeyLayer(menu.SceneObject).On(Key.Space, menu.playButton!).On(Key.Enter, menu.playButton!),
            new KeyLayer(corner.panel!).On(Key.Escape, corner.closeButton!),
            slot,
            new KeyLayer(view.winPopupView!).On(Key.Escape, view.takeJackpotButton!),
            new KeyLayer(view.quitPopup!).On(Key.Escape, view.continueButton!),
            new KeyLayer(view.gameOverPopup!).On(Key.Escape, view.restartButton!),
            new KeyLayer(buyMoreTurns.SceneObject).On(Key.Escape, () => (buyMoreTurns.OffersToGoOn ? buyMoreTurns.continueButton! : buyMoreTurns.buyButton!).Click()),
            new KeyLayer(tutorial.SceneObject).On(Key.Escape, tutorial.skipButton!).On(Key.Space, tutorial.continueButton!).On(Key.Enter, tutorial.continueButton!),
            new KeyLayer(survey).On(Key.Escape, surveyButtons.closeButton!),
            question,
        ];
        return controls;
    }
}
