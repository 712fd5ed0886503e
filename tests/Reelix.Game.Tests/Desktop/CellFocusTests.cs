using Corvane.Scripts.EngineDelivery.Views;
using Reelix.Testing;

namespace Reelix.Game.Tests.Desktop;

public sealed class CellFocusTests
{
    [Fact]
    public void From_every_cell_an_arrow_pressed_three_times_walks_its_whole_row_or_column_and_comes_back()
    {
        (Key Arrow, Key Back)[] arrows = [(Key.Left, Key.Right), (Key.Right, Key.Left), (Key.Up, Key.Down), (Key.Down, Key.Up)];
        for (var cell = 0; cell < 9; cell++)
        {
            foreach (var (arrow, back) in arrows)
            {
                var one = CellFocus.Next(cell, arrow);
                var two = CellFocus.Next(one, arrow);
                Assert.Equal(3, new HashSet<int> { cell, one, two }.Count);
                Assert.Equal(cell, CellFocus.Next(two, arrow));
                Assert.Equal(cell, CellFocus.Next(one, back));
                var sameLine = arrow is Key.Left or Key.Right ? one % 3 == cell % 3 : one / 3 == cell / 3;
                Assert.True(sameLine, $"{arrow} from {cell} left its line for {one}");
            }
        }
    }

    [Theory]
    [InlineData(Key.Right, new[] { 4, 7, 1, 4 })]
    [InlineData(Key.Left, new[] { 4, 1, 7, 4 })]
    [InlineData(Key.Down, new[] { 4, 5, 3, 4 })]
    [InlineData(Key.Up, new[] { 4, 3, 5, 4 })]
    public void After_a_spin_the_first_arrow_shows_the_ring_mid_pay_line_and_the_next_ones_move_it_with_wrap(Key arrow, int[] cells)
    {
        using var game = GameStates.Start("after a spin");

        foreach (var expected in cells)
        {
            game.Host.PressKey(arrow);
            AssertRingOn(game, expected);
        }
    }

    [Fact]
    public void A_walk_of_the_arrows_reaches_every_one_of_the_nine_cells()
    {
        using var game = GameStates.Start("after a spin");
        Key[] walk = [Key.Up, Key.Up, Key.Left, Key.Down, Key.Down, Key.Right, Key.Up, Key.Up, Key.Right, Key.Down, Key.Down];
        var seen = new List<int>();

        foreach (var key in walk)
        {
            game.Host.PressKey(key);
            seen.Add(GameStates.Focus(game).Focused!.Value);
            AssertRingOn(game, seen[^1]);
        }

        Assert.Equal([4, 3, 0, 1, 2, 5, 4, 3, 6, 7, 8], seen);
        Assert.Equal(Enumerable.Range(0, 9), seen.Distinct().Order());
    }

    [Fact]
    public void The_ring_goes_when_its_cell_is_picked_and_after_the_answer_Enter_spins_again()
    {
        using var game = GameStates.Start("cell in ring");
        Assert.True(game.Host.IsActive(SlotScreenParts.FocusRing));

        game.Host.PressKey(Key.Enter);
        Assert.True(game.QuestionShown);
        Assert.Null(GameStates.Focus(game).Focused);
        game.AnswerCorrectly();
        game.FinishRound();

        Assert.False(game.Host.IsActive(SlotScreenParts.FocusRing));
        Assert.Equal("Spin (4)", game.SpinCaption);
        game.Host.PressKey(Key.Enter);
        Assert.Equal("Spin (3)", game.SpinCaption);
    }

    [Fact]
    public void A_spin_hides_the_ring_and_the_arrows_do_nothing_until_the_reels_rest()
    {
        using var game = GameStates.Start("after a spin");
        game.Host.PressKey(Key.Up);
        Assert.True(game.Host.IsActive(SlotScreenParts.FocusRing));

        // Three equal categories on the pay line leave the spin open with the ring up; a spin takes it away.
        GameStates.View(game).ShowSpinButton();
        game.Host.PressKey(Key.Space);
        Assert.False(game.Host.IsActive(SlotScreenParts.FocusRing));
        game.Host.PressKey(Key.Down);
        Assert.False(game.Host.IsActive(SlotScreenParts.FocusRing));

        game.Host.Advance(GameScene.SpinTime);
        game.Host.PressKey(Key.Down);
        AssertRingOn(game, CellFocus.StartCell);
    }

    [Fact]
    public void Until_cells_can_be_picked_the_D_pad_walks_the_screens_buttons_and_then_the_ring_takes_over_from_it()
    {
        using var game = GameStates.Start("slot");
        var host = game.Host;
        string? Focused() => GameStates.Focused(host);

        host.PressPad(PadButton.DpadDown);
        Assert.Equal(SlotScreenParts.SpinButton.Value, Focused());
        host.PressPad(PadButton.DpadUp);
        Assert.Equal(SlotScreenParts.TutorialButton.Value, Focused());
        host.PressPad(PadButton.South);
        Assert.True(host.IsActive(TutorialParts.Root));
        host.PressPad(PadButton.East);
        Assert.False(host.IsActive(TutorialParts.Root));

        host.PressPad(PadButton.DpadDown);
        Assert.Equal(SlotScreenParts.SpinButton.Value, Focused());
        host.PressPad(PadButton.South);
        host.Advance(GameScene.SpinTime);
        host.PressPad(PadButton.DpadLeft);

        Assert.Null(Focused());
        AssertRingOn(game, CellFocus.StartCell);
    }

    private static void AssertRingOn(GameScene game, int cell)
    {
        Assert.Equal(cell, GameStates.Focus(game).Focused);
        Assert.True(game.Host.IsActive(SlotScreenParts.FocusRing));
        var ring = game.Host.Get(SlotScreenParts.FocusRing).WorldRect;
        var target = game.Host.Get(SlotScreenParts.Cell(cell)).WorldRect;
        Assert.True(ring.Contains(target.X + 1, target.Y + 1) && ring.Contains(target.Right - 1, target.Bottom - 1), $"the ring {ring} does not surround cell {cell} at {target}");
    }
}
