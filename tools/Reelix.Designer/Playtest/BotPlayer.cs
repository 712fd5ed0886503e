using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;

namespace Reelix.Designer.Playtest;

/// <summary>
/// One player at the real scene on the headless host: clicks through menu, tutorial, survey, spins, picks and
/// answers with think times of a person, and leaves each game by the button the screen offers. The scene's
/// clock and the analytics clients' clock move together, so the event file carries the times of real play.
/// </summary>
internal sealed class BotPlayer
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 20.0);

    private readonly HeadlessHost _host;
    private readonly BotScreen _screen;
    private readonly ManualTimeProvider _eventTime;
    private readonly Dictionary<string, string> _solutions;
    private readonly Random _random;
    private readonly double _skill;

    public BotPlayer(HeadlessHost host, ManualTimeProvider eventTime, Dictionary<string, string> solutions, Random random)
    {
        _host = host;
        _screen = new BotScreen(host);
        _eventTime = eventTime;
        _solutions = solutions;
        _random = random;

        // Players differ: some know much more than others.
        _skill = 0.35 + (0.5 * random.NextDouble());
    }

    /// <summary>Chance that a player lets a round run out.</summary>
    public const double TimeOutChance = 0.06;

    /// <summary>Chance per turn that a player leaves the game by the home button.</summary>
    public const double LeaveChance = 0.03;

    public void PlayGame()
    {
        Wait(1 + (2 * _random.NextDouble()));
        Click(MainMenuParts.PlayButton);
        Wait(0.5);
        GoThroughTutorial();
        AnswerSurvey();
        for (var turn = 0; turn < 200; turn++)
        {
            if (_random.NextDouble() < LeaveChance)
            {
                Click(SlotScreenParts.HomeButton);
                Wait(0.5);
                return;
            }

            Click(SlotScreenParts.SpinButton);
            if (!_screen.Shows(SlotScreenParts.Root) || LeaveByPopup())
            {
                // Spin with no turn left goes back to the menu.
                Wait(0.5);
                return;
            }

            WaitForRest();
            if (LeaveByPopup())
            {
                return;
            }

            if (View.CellsCanBePicked)
            {
                Wait(1 + (4 * _random.NextDouble()));
                PickAndAnswer();
                if (LeaveByPopup())
                {
                    return;
                }
            }

            Wait(0.5 + _random.NextDouble());
        }

        throw new InvalidOperationException("A bot game did not end within 200 turns.");
    }

    private ReelixView View => _screen.Part<ReelixView>(SlotScreenParts.Root);

    private void GoThroughTutorial()
    {
        while (_screen.Shows(TutorialParts.Root))
        {
            Wait(1 + (3 * _random.NextDouble()));
            Click(_random.NextDouble() < 0.2 ? TutorialParts.SkipButton : TutorialParts.ContinueButton);
            Wait(0.3);
        }
    }

    private void AnswerSurvey()
    {
        if (_screen.Shows(SurveyPopupParts.Root))
        {
            Wait(2);
            Click(_random.NextDouble() < 0.4 ? SurveyPopupParts.QuizButton : SurveyPopupParts.CloseButton);
            Wait(0.5);
        }
    }

    private void WaitForRest()
    {
        for (var frames = 0; frames < 20 * 60; frames++)
        {
            Wait(Frame.TotalSeconds);
            if (View.CellsCanBePicked || View.Widgets.SpinButton.Interactable || AnyPopup())
            {
                // A pay line that pops waits for its delayed check; let it land before deciding.
                Wait(1.5);
                return;
            }
        }

        throw new InvalidOperationException("The reels never came to rest.");
    }

    private void PickAndAnswer()
    {
        var cells = Enumerable.Range(0, 9).OrderBy(_ => _random.Next()).ToList();
        foreach (var cell in cells)
        {
            _screen.Press(SlotScreenParts.Cell(cell));
            if (_screen.Shows(QuestionScreenParts.Root))
            {
                break;
            }
        }

        if (!_screen.Shows(QuestionScreenParts.Root))
        {
            return;
        }

        _host.Step(TimeSpan.Zero);
        var roll = _random.NextDouble();
        if (roll < TimeOutChance)
        {
            Wait(QuestionScreenView.ANSWER_SECONDS + 0.5);
        }
        else
        {
            Wait(2 + (10 * _random.NextDouble()));
            var right = RightAnswer();
            var choice = _random.NextDouble() < _skill ? right : (right + 1 + _random.Next(3)) % 4;
            Click(QuestionScreenParts.Answer(choice));
        }

        // The round closes, then a win reached by this answer shows a moment later.
        Wait(QuestionScreenView.RoundEndDelay.TotalSeconds + 1.5);
    }

    private int RightAnswer()
    {
        var solution = _solutions[_screen.Text(QuestionScreenParts.CardText)];
        for (var i = 0; i < 4; i++)
        {
            if (_screen.Text(QuestionScreenParts.AnswerText(i)) == solution)
            {
                return i;
            }
        }

        throw new InvalidOperationException("No answer on screen is the solution.");
    }

    private bool AnyPopup() =>
        _screen.Shows(WinPopupParts.Root) || _screen.Shows(GameOverPopupParts.Root) || _screen.Shows(BuyMoreTurnsPopupParts.Root);

    /// <summary>
    /// Leaves by the popup that covers the screen, as a player must; false when none does, or when the popup
    /// offers to carry on (three locks) and the player does.
    /// </summary>
    private bool LeaveByPopup()
    {
        if (_screen.Shows(BuyMoreTurnsPopupParts.ContinueButton))
        {
            Wait(1 + _random.NextDouble());
            Click(BuyMoreTurnsPopupParts.ContinueButton);
            Wait(0.3);
            return false;
        }

        NodePath? button =
            _screen.Shows(WinPopupParts.Root) ? (_screen.Shows(WinPopupParts.TakeJackpotButton) ? WinPopupParts.TakeJackpotButton : WinPopupParts.ReplayButton)
            : _screen.Shows(GameOverPopupParts.Root) ? GameOverPopupParts.RestartButton
            : _screen.Shows(BuyMoreTurnsPopupParts.Root) ? BuyMoreTurnsPopupParts.BuyButton
            : (NodePath?)null;
        if (button is null)
        {
            return false;
        }

        Wait(1 + _random.NextDouble());
        Click(button.Value);
        Wait(0.5);
        return true;
    }

    private void Click(NodePath path)
    {
        if (!_screen.Press(path))
        {
            throw new InvalidOperationException($"The bot's click on {path} did nothing.");
        }
    }

    private void Wait(double seconds)
    {
        var left = TimeSpan.FromSeconds(seconds);
        while (left > TimeSpan.Zero)
        {
            var step = left < Frame ? left : Frame;
            _host.Step(step);
            _eventTime.Advance(step);
            left -= step;
        }
    }
}
