using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Robustness.Tests.Soak;

/// <summary>
/// Plays whole games through the real buttons: starts from the menu, closes the start popups, spins, picks cells,
/// answers right, wrong or not at all, and leaves by a way out picked at random. Ways out the game did not offer
/// by the end of its turns (a win, a game over in the normal game) are opened through the slot screen's view, as
/// the presenter would open them.
/// </summary>
public sealed class SoakBot(GameScene rig, Random random)
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PastTheCountdown = TimeSpan.FromSeconds(21);
    private static readonly int[] PaylineFirst = [1, 4, 7, 0, 2, 3, 5, 6, 8];
    private static readonly WayOut[] WaysOut = Enum.GetValues<WayOut>();
    private const int MostSettles = 12;

    private HeadlessHost Host => rig.Host;

    /// <summary>Plays one game from the menu and takes a way out; returns once the scene has reloaded.</summary>
    public GameEnding PlayOneGame()
    {
        var chosen = WaysOut[random.Next(WaysOut.Length)];
        Press(MainMenuParts.PlayButton);
        CloseStartPopups();

        var stopAfter = random.Next(0, 4);
        for (var turn = 0; ; turn++)
        {
            if (turn >= stopAfter && chosen is WayOut.Home or WayOut.QuitAndConfirm)
            {
                return Leave(chosen);
            }

            // A wrong last answer that locks the whole pay line leaves the spin button up with no turns and no popup.
            if (GameProbe.Turns(rig.Presenter) == 0)
            {
                return Leave(chosen is WayOut.Home or WayOut.QuitAndConfirm ? chosen : WayOut.SpinWithNoTurns);
            }

            if (PlayTurn() is { } popup)
            {
                return EndAt(popup, chosen);
            }
        }
    }

    private void CloseStartPopups()
    {
        if (Host.IsActive(TutorialParts.Root))
        {
            // Read it through now and then; skip it otherwise.
            var path = random.Next(2) == 0 ? TutorialParts.ContinueButton : TutorialParts.SkipButton;
            while (Host.IsActive(TutorialParts.Root))
            {
                Press(path);
            }
        }

        if (Host.IsActive(SurveyPopupParts.Root))
        {
            Press(random.Next(4) == 0 ? SurveyPopupParts.QuizButton : SurveyPopupParts.CloseButton);
        }

        Host.Step();
    }

    /// <summary>One spin and its pick; returns the ending popup if the game put one up.</summary>
    private NodePath? PlayTurn()
    {
        Press(SlotScreenParts.SpinButton);
        Host.Advance(GameScene.SpinTime);
        for (var settle = 0; settle < MostSettles; settle++)
        {
            if (EndingPopup() is { } popup)
            {
                return popup;
            }

            if (SpinButton.CanBeClicked)
            {
                return null;
            }

            if (PickAndAnswer())
            {
                rig.FinishRound();
                return EndingPopup();
            }

            // A free spin or a delayed reward is under way.
            Host.Advance(Settle);
        }

        throw new InvalidOperationException("The slot screen settled in neither a pick, a spin nor a popup.");
    }

    private bool PickAndAnswer()
    {
        foreach (var cell in PaylineFirst)
        {
            Host.Click(SlotScreenParts.Cell(cell));
            if (rig.QuestionShown)
            {
                Answer();
                return true;
            }
        }

        return false;
    }

    private void Answer()
    {
        switch (random.Next(10))
        {
            case < 6:
                rig.AnswerCorrectly();
                break;
            case < 9:
                Press(QuestionScreenParts.Answer(random.Next(4)));
                break;
            default:
                Host.Advance(PastTheCountdown);
                break;
        }
    }

    private GameEnding EndAt(NodePath popup, WayOut chosen)
    {
        if (popup == WinPopupParts.Root)
        {
            var wayOut = chosen is WayOut.WinPopup or WayOut.CollectThePrize ? chosen : random.Next(2) == 0 ? WayOut.WinPopup : WayOut.CollectThePrize;
            return Leave(wayOut, reachedByPlay: true);
        }

        if (popup == GameOverPopupParts.Root)
        {
            return Leave(WayOut.Restart, reachedByPlay: true);
        }

        // The turns ran out, or three locks on the pay line offer more.
        var turnsLeft = GameProbe.Turns(rig.Presenter);
        switch (chosen)
        {
            case WayOut.SpinWithNoTurns when turnsLeft == 0:
                // The popup covers the spin button; set it aside as a player cannot, to reach the spin that leaves.
                rig.View.Popups.BuyMoreTurns.Hide();
                return Leave(chosen, reachedByPlay: false);
            case WayOut.WinPopup or WayOut.CollectThePrize or WayOut.Restart:
                rig.View.Popups.BuyMoreTurns.Hide();
                OpenThroughTheView(chosen);
                return Leave(chosen, reachedByPlay: false);
            default:
                return Leave(WayOut.BuyMoreTurns, reachedByPlay: chosen == WayOut.BuyMoreTurns);
        }
    }

    private void OpenThroughTheView(WayOut wayOut)
    {
        var view = rig.View;
        switch (wayOut)
        {
            case WayOut.WinPopup:
                view.ShowReward(GameProbe.Turns(rig.Presenter));
                break;
            case WayOut.CollectThePrize:
                view.PayPrize("$100", GameProbe.Turns(rig.Presenter));
                break;
            default:
                view.ShowGameOverPopup();
                break;
        }
    }

    private GameEnding Leave(WayOut wayOut, bool reachedByPlay = true)
    {
        var loads = rig.Loads;
        switch (wayOut)
        {
            case WayOut.WinPopup:
                Press(WinPopupParts.ReplayButton);
                break;
            case WayOut.CollectThePrize:
                Press(WinPopupParts.TakeJackpotButton);
                break;
            case WayOut.QuitAndConfirm:
                Press(SlotScreenParts.QuitButton);
                Press(QuitPopupParts.ConfirmExitButton);
                break;
            case WayOut.Home:
                Press(SlotScreenParts.HomeButton);
                break;
            case WayOut.Restart:
                Press(GameOverPopupParts.RestartButton);
                break;
            case WayOut.BuyMoreTurns:
                Press(BuyMoreTurnsPopupParts.BuyButton);
                break;
            default:
                Press(SlotScreenParts.SpinButton);
                break;
        }

        if (rig.Loads != loads + 1)
        {
            throw new InvalidOperationException($"{wayOut} loaded the scene {rig.Loads - loads} times instead of once.");
        }

        return new GameEnding(wayOut, reachedByPlay);
    }

    private NodePath? EndingPopup() =>
        Host.IsActive(WinPopupParts.Root) ? WinPopupParts.Root
        : Host.IsActive(GameOverPopupParts.Root) ? GameOverPopupParts.Root
        : Host.IsActive(BuyMoreTurnsPopupParts.Root) ? BuyMoreTurnsPopupParts.Root
        : (NodePath?)null;

    private Button SpinButton => Host.Get(SlotScreenParts.SpinButton).GetComponent<Button>()!;

    private void Press(NodePath path)
    {
        if (!Host.Click(path))
        {
            throw new InvalidOperationException($"{path} did not react.");
        }
    }
}
