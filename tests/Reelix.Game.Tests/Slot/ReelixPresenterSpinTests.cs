namespace Reelix.Game.Tests.Slot;

public sealed class ReelixPresenterSpinTests
{
    [Fact]
    public void A_spin_draws_three_stops_shows_their_windows_and_uses_a_turn()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        rig.View.TakeCalls();
        rig.Tagger.Events.Clear();

        rig.Spin(0, 3, 6);

        Assert.Equal([(0, 7), (0, 7), (0, 7)], rig.Random.Requests);
        Assert.Equal(["HideSpinButton()", "ShowResult([3, 5, 2], [3, 6, 0], [5, 1, 4])", "ShowCurrentTurn(2)"], rig.View.Calls);
        Assert.Equal([("Spin", true, false)], rig.Sounds.Played);
        Assert.Equal(["gpy_slot_try(game_id: \"reelix\", tries: 3, bonkos_qty: 3)"], rig.Tagger.Described);
    }

    [Theory]
    [InlineData(0, "[3, 5, 2]")]
    [InlineData(1, "[5, 2, 1]")]
    [InlineData(5, "[0, 4, 3]")]
    [InlineData(6, "[4, 3, 5]")]
    public void A_window_is_the_cells_before_at_and_after_the_stop_wrapping_round_the_strip(int stop, string window)
    {
        using var rig = new PresenterRig();
        rig.Start();
        rig.View.TakeCalls();

        rig.Spin(stop, 1, 1);

        Assert.Equal($"ShowResult({window}, [4, 2, 3], [4, 6, 3])", rig.View.Calls[1]);
    }

    [Fact]
    public void The_slot_try_event_counts_bonkos_on_the_whole_board()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 3);
        rig.SpinAndLand(0, 2, 6);
        rig.Pick(0);
        rig.Answer(correct: true);
        rig.Tagger.Events.Clear();

        rig.Spin(3, 3, 3);

        Assert.Equal(["gpy_slot_try(game_id: \"reelix\", tries: 2, bonkos_qty: 4)"], rig.Tagger.Described);
    }

    [Fact]
    public void With_no_turn_left_the_spin_button_spins_then_leaves_the_game_without_an_event()
    {
        using var rig = new PresenterRig();
        rig.Start(turns: 1);
        rig.Spin(1, 1, 1);
        Assert.Equal(["gpy_new_game", "gpy_slot_try"], rig.Tagger.Events.Select(entry => entry.Key));
        rig.View.TakeCalls();
        var loads = rig.SceneLoads;

        rig.Spin(2, 2, 2);
        rig.Host.Step();

        Assert.Equal(["HideSpinButton()", "ShowResult([2, 1, 6], [2, 3, 6], [6, 3, 2])"], rig.View.Calls);
        Assert.Equal(["gpy_new_game", "gpy_slot_try"], rig.Tagger.Events.Select(entry => entry.Key));
        Assert.Equal(loads + 1, rig.SceneLoads);
    }
}
