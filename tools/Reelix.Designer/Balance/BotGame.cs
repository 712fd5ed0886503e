using Corvane.Analytics;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;

namespace Reelix.Designer.Balance;

/// <summary>
/// Plays whole games with the real presenter, board, strips and settings service, as a player with a given
/// answer accuracy would: spin, wait for the delayed steps, pick a cell, answer. Everything a scene reload
/// rebuilds is built anew for every game. Needs an engine host on the calling flow (preferences and log).
/// </summary>
internal sealed class BotGame : IDisposable
{
    private const int PaylineLeft = 1;
    private const int PaylineMiddle = 4;
    private const int PaylineRight = 7;

    // Longer than every delayed step of the presenter, so one advance lets the next one fire.
    private static readonly TimeSpan DelayStep = TimeSpan.FromSeconds(1.25);

    private readonly SimulationSetup _setup;
    private readonly IRandomService _gameRandom;
    private readonly Random _bot;
    private readonly SilentSoundManager _sounds = new();
    private readonly TextRepository _texts = new();
    private readonly IEventTagger _tagger = EventTagger.With();
    private readonly int[] _choices = new int[9];
    private readonly SceneClock _clock;
    private Exception? _timerFault;

    /// <param name="gameRandom">The game's random numbers: stops and questions.</param>
    /// <param name="bot">The player's own choices: which cell, and whether the answer is right.</param>
    public BotGame(SimulationSetup setup, IRandomService gameRandom, Random bot)
    {
        _setup = setup;
        _gameRandom = gameRandom;
        _bot = bot;
        _clock = new SceneClock(error => _timerFault ??= error);
    }

    /// <summary>Plays one game with answers right with probability <paramref name="accuracy"/>; landings go to <paramref name="tally"/>.</summary>
    public GameRecord Play(double accuracy, BalanceTally tally)
    {
        var view = new InstantReelixView(_setup.Settings.Prize.Length);
        var settings = new GameSettingsService();
        settings.SetSettings(_setup.Settings);
        settings.SetTurns(_setup.Turns);
        settings.SetActiveX(_setup.LockOn);
        var board = new SlotRepository(_setup.Strips);
        var presenter = new ReelixPresenter(view, _sounds, _gameRandom, _setup.Questions, settings, board, _texts, _tagger, _clock);
        view.CanGoOn = () => presenter.AwaitsCellPick;
        try
        {
            return PlayOut(presenter, view, accuracy, tally);
        }
        finally
        {
            // Steps still pending when the game was left run now on the discarded game, so the clock starts the next one empty.
            WaitForDelayedSteps();
        }
    }

    public void Dispose() => _clock.Dispose();

    private GameRecord PlayOut(ReelixPresenter presenter, InstantReelixView view, double accuracy, BalanceTally tally)
    {
        var record = new GameRecord();
        presenter.StartGame();
        while (true)
        {
            var turnsBefore = view.CurrentTurn;
            presenter.OnSpinButtonPressed();
            record.TurnsUsed++;
            Land(presenter, view, tally, ref record);
            WaitForDelayedSteps();
            if (view.End != GameEnd.None)
            {
                return Finish(view, view.End, record);
            }

            record.ExtraTurns += view.CurrentTurn - (turnsBefore - 1);
            if (presenter.AwaitsCellPick && PickCell(view) is { } cell)
            {
                presenter.OnClickButtonSlot(cell);
                var question = view.QuestionAsked ?? throw new InvalidOperationException($"The pick of cell {cell} asked no question.");
                view.QuestionAsked = null;
                var correct = _bot.NextDouble() < accuracy;
                record.Questions++;
                record.CorrectAnswers += correct ? 1 : 0;
                presenter.OnQuestionAnswered(correct, question);
                WaitForDelayedSteps();
                if (view.End != GameEnd.None)
                {
                    return Finish(view, view.End, record);
                }
            }

            if (view.CurrentTurn == 0)
            {
                view.GiveUp();
                return Finish(view, view.End, record);
            }
        }
    }

    private static GameRecord Finish(InstantReelixView view, GameEnd end, GameRecord record)
    {
        record.End = end;
        record.PrizePaid = view.PrizePaid;
        record.TurnPriceOffers = view.TurnPriceOffers;
        record.FirstTurnPrice = view.FirstTurnPrice;
        record.GoOnOffers = view.GoOnOffers;
        return record;
    }

    /// <summary>Reports every spin complete, the free re-spins the presenter starts from inside included.</summary>
    private static void Land(ReelixPresenter presenter, InstantReelixView view, BalanceTally tally, ref GameRecord record)
    {
        var first = true;
        while (view.SpinPending)
        {
            view.SpinPending = false;
            var landing = PaylineOutcomes.Of(view.Cells[PaylineLeft], view.Cells[PaylineMiddle], view.Cells[PaylineRight]);
            if (record.TurnsUsed == 1 && first)
            {
                record.FirstLanding = landing;
            }

            tally.CountLanding(landing);
            presenter.OnSpinComplete();
            if (view.SpinPending)
            {
                record.FreeRespins++;
            }

            first = false;
        }
    }

    private void WaitForDelayedSteps()
    {
        while (_clock.LiveTimers > 0)
        {
            _clock.Advance(DelayStep);
        }

        if (_timerFault is { } fault)
        {
            _timerFault = null;
            throw new InvalidOperationException("A delayed step of the presenter failed.", fault);
        }
    }

    /// <summary>
    /// A pay-line cell when a right answer there completes three Bonkos; otherwise any category cell, each
    /// equally likely. Null when every shown cell is a Bonko or a lock.
    /// </summary>
    private int? PickCell(InstantReelixView view)
    {
        var cells = view.Cells;
        const int bonko = (int)SlotCategoryType.Bonko;
        if (IsCategory(cells[PaylineLeft]) && cells[PaylineMiddle] == bonko && cells[PaylineRight] == bonko)
        {
            return PaylineLeft;
        }

        if (cells[PaylineLeft] == bonko && IsCategory(cells[PaylineMiddle]) && cells[PaylineRight] == bonko)
        {
            return PaylineMiddle;
        }

        if (cells[PaylineLeft] == bonko && cells[PaylineMiddle] == bonko && IsCategory(cells[PaylineRight]))
        {
            return PaylineRight;
        }

        var count = 0;
        for (var cell = 0; cell < cells.Length; cell++)
        {
            if (IsCategory(cells[cell]))
            {
                _choices[count++] = cell;
            }
        }

        return count == 0 ? null : _choices[_bot.Next(count)];
    }

    private static bool IsCategory(int cell) => cell is > (int)SlotCategoryType.Bonko and < (int)SlotCategoryType.Locked;
}
