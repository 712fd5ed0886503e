using System.Numerics;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Robustness.Tests.Monkey;

/// <summary>
/// Random input on the real scene from one seed: clicks (half on a button that is shown, half anywhere on the
/// canvas), key presses and time steps of up to 3 s, with the rules checked after every input. The same seed
/// gives the same run.
/// </summary>
public sealed class MonkeyRun
{
    private const int RecentKept = 12;
    private const double LongestWaitSeconds = 3.0;
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];

    private readonly int _seed;
    private readonly string _settings;
    private readonly Random _random;
    private readonly Queue<MonkeyInput> _recent = new();
    private readonly Action<GameScene, int> _afterInput;

    /// <param name="afterInput">Runs after each input, before the check (to show in a test that a broken rule is caught).</param>
    public MonkeyRun(int seed, Action<GameScene, int>? afterInput = null)
    {
        _seed = seed;
        _random = new Random(seed);
        _afterInput = afterInput ?? ((_, _) => { });

        // Odd seeds play the normal game, even ones the cumulative prize with its game-over popup.
        _settings = seed % 2 == 0 ? ReelixSceneOptions.CumulativeSettings : ReelixSceneOptions.NormalSettings;
    }

    public MonkeyReport Run(int steps)
    {
        using var rig = WatchedGame.Start(_seed, settings: _settings);
        var watch = new SceneWatch(rig);
        var gameTime = TimeSpan.Zero;
        for (var step = 0; step < steps; step++)
        {
            var input = Next(rig);
            Remember(input);
            try
            {
                Apply(rig, input);
                _afterInput(rig, step);
                watch.Check(atLoadPoint: input.Kind != MonkeyInputKind.WaitInFrames);
            }
            catch (Exception error)
            {
                throw new MonkeyFailureException(Describe(step, error), error);
            }

            gameTime += input.Time;
        }

        return new MonkeyReport(
            _seed,
            _settings,
            steps,
            watch.Reloads,
            rig.Amplitude.Count("gpy_new_game"),
            rig.Amplitude.Count("gpy_answer_sent"),
            rig.Amplitude.Count("gpy_game_finish"),
            gameTime);
    }

    private MonkeyInput Next(GameScene rig)
    {
        var roll = _random.NextDouble();
        if (roll < 0.25)
        {
            return OnAButton(rig) ?? Anywhere();
        }

        if (roll < 0.5)
        {
            return Anywhere();
        }

        if (roll < 0.65)
        {
            return new MonkeyInput(MonkeyInputKind.Key, default, Keys[_random.Next(Keys.Length)], TimeSpan.Zero, null);
        }

        var wait = TimeSpan.FromSeconds(_random.NextDouble() * LongestWaitSeconds);
        var kind = _random.Next(3) == 0 ? MonkeyInputKind.WaitOneFrame : MonkeyInputKind.WaitInFrames;
        return new MonkeyInput(kind, default, Key.None, wait, null);
    }

    private MonkeyInput? OnAButton(GameScene rig)
    {
        var shown = rig.Scene.FindAll<Button>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        if (shown.Count == 0)
        {
            return null;
        }

        var target = shown[_random.Next(shown.Count)].SceneObject;
        var rect = target.WorldRect;
        var point = new Vector2(rect.X + (float)(_random.NextDouble() * rect.Width), rect.Y + (float)(_random.NextDouble() * rect.Height));
        return new MonkeyInput(MonkeyInputKind.ClickOnButton, point, Key.None, TimeSpan.Zero, PathOf(target));
    }

    private MonkeyInput Anywhere()
    {
        var point = new Vector2((float)(_random.NextDouble() * Canvas.Width), (float)(_random.NextDouble() * Canvas.Height));
        return new MonkeyInput(MonkeyInputKind.ClickAnywhere, point, Key.None, TimeSpan.Zero, null);
    }

    private static void Apply(GameScene rig, MonkeyInput input)
    {
        switch (input.Kind)
        {
            case MonkeyInputKind.ClickOnButton or MonkeyInputKind.ClickAnywhere:
                rig.Host.ClickAt(input.Point);
                break;
            case MonkeyInputKind.Key:
                rig.Host.PressKey(input.Key);
                break;
            case MonkeyInputKind.WaitOneFrame:
                rig.Host.Step(input.Time);
                break;
            case MonkeyInputKind.WaitInFrames when input.Time > TimeSpan.Zero:
                rig.Host.Advance(input.Time);
                break;
            default:
                rig.Host.Step(TimeSpan.Zero);
                break;
        }
    }

    private static string PathOf(SceneObject node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    private void Remember(MonkeyInput input)
    {
        _recent.Enqueue(input);
        if (_recent.Count > RecentKept)
        {
            _recent.Dequeue();
        }
    }

    private string Describe(int step, Exception error)
    {
        var first = step - _recent.Count + 1;
        var lines = _recent.Select((input, index) => $"  step {first + index}: {input}");
        return $"Monkey seed {_seed} failed at step {step}: {error.Message}{Environment.NewLine}Last inputs:{Environment.NewLine}{string.Join(Environment.NewLine, lines)}";
    }
}
