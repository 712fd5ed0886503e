using System.Reflection;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Presentation;

namespace Reelix.Robustness.Tests.Monkey;

/// <summary>The monkey's checks catch each broken rule and name the seed and the step to replay.</summary>
public sealed class BrokenRuleTests
{
    private const int SabotageFrom = 300;

    public static TheoryData<string, string> Sabotages => new()
    {
        { "two screens", "screens are shown (menu True, slot screen True" },
        { "board cell 8", "holds 8" },
        { "negative turns", "the turn count is -1" },
        { "error logged", "an error was logged: sabotage" },
    };

    [Theory]
    [MemberData(nameof(Sabotages))]
    public void A_broken_rule_stops_the_run_with_its_seed_and_step(string sabotage, string expected)
    {
        var brokenAt = -1;
        var run = new MonkeyRun(3, (rig, step) =>
        {
            if (brokenAt < 0 && step >= SabotageFrom && Break(rig, sabotage))
            {
                brokenAt = step;
            }
        });

        var failure = Assert.Throws<MonkeyFailureException>(() => run.Run(5_000));

        Assert.StartsWith($"Monkey seed 3 failed at step {brokenAt}: ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(expected, failure.Message, StringComparison.Ordinal);
        Assert.Contains($"step {brokenAt}: ", failure.Message[failure.Message.IndexOf("Last inputs", StringComparison.Ordinal)..], StringComparison.Ordinal);
    }

    private static bool Break(GameScene rig, string sabotage)
    {
        switch (sabotage)
        {
            case "two screens":
                rig.Host.Get(MainMenuParts.Root).SetActive(true);
                rig.Host.Get(SlotScreenParts.Root).SetActive(true);
                return true;
            case "board cell 8":
                var board = GameProbe.Board(rig.Presenter);
                if (board.Length == 0)
                {
                    return false;
                }

                board[1][3] = 8;
                return true;
            case "negative turns":
                typeof(ReelixPresenter).GetField("_currentTurn", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(rig.Presenter, -1);
                return true;
            default:
                rig.Host.Log.Error("sabotage");
                return true;
        }
    }
}
