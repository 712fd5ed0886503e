namespace Reelix.Desktop.Tests;

/// <summary>
/// The real scene played with a pad SDL makes itself, through SDL's gamepad part and the stick's reading; the game's
/// own pad tests hand the engine its presses directly.
/// </summary>
public sealed class VirtualPadGameTests
{
    [Fact]
    public void A_whole_game_is_played_with_the_pad_alone_from_the_menu_to_the_next_game()
    {
        var (exitCode, output) = ChildProcess.Run(typeof(Program).Assembly, [Program.PadGameCommand], _ => { });

        Assert.True(exitCode == 0, output);
        Assert.Contains("tutorial: True", output, StringComparison.Ordinal);
        Assert.Contains("slot screen: True", output, StringComparison.Ordinal);

        // Each of the menu's five turns: a spin, a cell picked with the ring, the right answer focused and pressed.
        var turns = output.Split('\n').Where(line => line.StartsWith("turn ", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, turns.Count);
        Assert.All(turns, turn => Assert.EndsWith("focused True, question gone True", turn.Trim(), StringComparison.Ordinal));
        Assert.Contains("answers: win win win win win", output, StringComparison.Ordinal);
        Assert.Contains("ending: BuyMoreTurnsPopup", output, StringComparison.Ordinal);
        Assert.Contains("gpy_game_finish", output, StringComparison.Ordinal);
        Assert.Contains("reloaded: True", output, StringComparison.Ordinal);
    }
}
