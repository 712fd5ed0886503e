using Corvane.Engine;
using Corvane.Presentation.Screens.Question;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// Checks the rules that must hold after every input: one screen shown, a sane board and turn count, no error
/// logged, and nothing of an unloaded scene still alive or running.
/// </summary>
public sealed class SceneWatch
{
    private const int RetiredKept = 8;
    private const int BoardCells = 7;
    private const int HighestSymbol = 7;

    private readonly GameScene _rig;
    private readonly Queue<(SceneClock Clock, TimeSpan Elapsed)> _retired = new();
    private Scene _scene;
    private int _loads;

    public SceneWatch(GameScene rig)
    {
        _rig = rig;
        _scene = rig.Scene;
        _loads = rig.Loads;
        Fresh = SceneLevel.Of(rig);
    }

    /// <summary>The level of a scene right after it loaded.</summary>
    public SceneLevel Fresh { get; }

    public int Reloads { get; private set; }

    /// <summary>Checks every rule; <paramref name="atLoadPoint"/> says the last frame ended with any reload, so a new scene must be at the fresh level.</summary>
    public void Check(bool atLoadPoint)
    {
        CheckScreens();
        CheckGame();
        if (_rig.Loads - _loads > 1)
        {
            throw new InvariantBrokenException($"one input loaded the scene {_rig.Loads - _loads} times");
        }

        _loads = _rig.Loads;
        if (!ReferenceEquals(_rig.Scene, _scene))
        {
            Retire(_scene);
            _scene = _rig.Scene;
            Reloads++;
            if (atLoadPoint && SceneLevel.Of(_rig) is var level && level != Fresh)
            {
                throw new InvariantBrokenException($"a reloaded scene holds {level}, a fresh one {Fresh}");
            }
        }

        foreach (var (clock, elapsed) in _retired)
        {
            if (clock.LiveTimers != 0 || clock.LiveFrameItems != 0 || clock.Elapsed != elapsed)
            {
                throw new InvariantBrokenException($"the clock of an unloaded scene moved or holds {clock.LiveTimers} timers and {clock.LiveFrameItems} frame items");
            }
        }

        if (DefaultProviderTripwire.Uses != 0)
        {
            throw new InvariantBrokenException($"{DefaultProviderTripwire.Uses} timers or frame items went to R3's default providers instead of a scene clock");
        }

        if (_rig.WatchedAudio().PlaysAfterDispose != 0)
        {
            throw new InvariantBrokenException($"{_rig.WatchedAudio().PlaysAfterDispose} sounds played on channels of destroyed audio sources");
        }

        if (_rig.Host.Log.ErrorCount != 0)
        {
            throw new InvariantBrokenException("an error was logged: " + _rig.Host.Log.Entries.Last(entry => entry.Type is LogType.Error or LogType.Exception).Message);
        }
    }

    private void CheckScreens()
    {
        var questions = 0;
        foreach (var root in _rig.Scene.Roots)
        {
            if (root.Name == QuestionScreenParts.Root && root.ActiveInHierarchy)
            {
                questions++;
            }
        }

        var shown = (_rig.MenuShown ? 1 : 0) + (_rig.SlotScreenShown ? 1 : 0) + questions;
        if (shown != 1)
        {
            throw new InvariantBrokenException($"{shown} screens are shown (menu {_rig.MenuShown}, slot screen {_rig.SlotScreenShown}, question screens {questions})");
        }
    }

    private void CheckGame()
    {
        var presenter = _rig.Presenter;
        var turns = GameProbe.Turns(presenter);
        if (turns < 0)
        {
            throw new InvariantBrokenException($"the turn count is {turns}");
        }

        var board = GameProbe.Board(presenter);
        if (board.Length == 0)
        {
            return;
        }

        if (board.Length != 3)
        {
            throw new InvariantBrokenException($"the board has {board.Length} strips");
        }

        for (var column = 0; column < board.Length; column++)
        {
            if (board[column].Length != BoardCells)
            {
                throw new InvariantBrokenException($"strip {column} has {board[column].Length} cells");
            }

            for (var cell = 0; cell < BoardCells; cell++)
            {
                if (board[column][cell] is < 0 or > HighestSymbol)
                {
                    throw new InvariantBrokenException($"board cell {column}/{cell} holds {board[column][cell]}");
                }
            }
        }
    }

    private void Retire(Scene old)
    {
        if (!old.IsUnloaded || !old.Clock.IsDisposed || old.Clock.LiveTimers != 0 || old.Clock.LiveFrameItems != 0)
        {
            throw new InvariantBrokenException($"the unloaded scene's clock is {(old.Clock.IsDisposed ? "stopped" : "running")} with {old.Clock.LiveTimers} timers and {old.Clock.LiveFrameItems} frame items");
        }

        _retired.Enqueue((old.Clock, old.Clock.Elapsed));
        if (_retired.Count > RetiredKept)
        {
            _retired.Dequeue();
        }
    }
}
