/*
 * Spins the slot of the real scene on the headless host in 10 ms steps and checks, at chosen
 * moments, what each reel draws and which resting parts are active. SlotReady builds a game that
 * stands on the slot screen; each test then clicks spin, advances the host and samples the frame
 * through ReelDrawing. The advances within a test add up, so expected times count from the click
 * and changing one step shifts the checks after it.
 */
using Reelix.Testing;

namespace Reelix.Game.Tests.Drawing;

/// <summary>The reels as the real scene draws them: sharp at rest, each turning in its own phase, stopping left to right.</summary>
public sealed class ReelMotionTests
{
    /// <summary>
    /// Small against the 0.2 s between the closest stops, so a check placed between two stops is
    /// not blurred by the frame it lands on.
    /// </summary>
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);

    [Fact]
    public void Reels_at_rest_draw_no_faded_copies_before_the_first_spin_and_after_one_and_do_while_they_turn()
    {
        using var game = SlotReady(new InMemoryPreferences());
        game.Host.Step();
        Assert.All(ReelDrawing.InsideReels(game), reel => Assert.Empty(ReelDrawing.Faded(reel)));

        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
        game.Host.Advance(TimeSpan.FromSeconds(1), Frame);
        Assert.All(ReelDrawing.InsideReels(game), reel => Assert.NotEmpty(ReelDrawing.Faded(reel)));

        // This comes on top of the second already spent, so the draw falls one second past
        // SpinTime, counted from the click.
        game.Host.Advance(GameScene.SpinTime, Frame);
        Assert.All(ReelDrawing.InsideReels(game), reel => Assert.Empty(ReelDrawing.Faded(reel)));
    }

    [Fact]
    public void The_three_reels_turn_in_phases_of_their_own_stop_left_to_right_and_the_left_one_reports_on_time()
    {
        using var game = SlotReady(new InMemoryPreferences());
        var view = game.View;
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));

        // 1.5 s lies before the first stop at 2.0 s, so all three strips are still turning when
        // their phases are read.
        game.Host.Advance(TimeSpan.FromSeconds(1.5), Frame);
        var reels = ReelDrawing.InsideReels(game);
        var phases = Enumerable.Range(0, 3).Select(c => ReelDrawing.Phases(game, c, reels[c])).ToArray();
        foreach (var phase in phases)
        {
            // Every picture of one strip sits in the same phase.
            Assert.All(phase, p => Assert.True(ReelDrawing.Apart(p, phase[0]) < 0.5f, $"{p} against {phase[0]}"));
        }

        for (var a = 0; a < 3; a++)
        {
            for (var b = a + 1; b < 3; b++)
            {
                // One picture stands for its reel, since the loop above showed that the others
                // share its phase. Apart measures round the cell: phases at 0.1 and 0.9 of a cell
                // are 0.2 apart, not 0.8. Evenly spread reels would lie a third of a cell apart,
                // and half of that is demanded.
                var apart = ReelDrawing.Apart(phases[a][0], phases[b][0]);
                Assert.True(apart > ReelColumnBuilder.CellHeight / 6f, $"reels {a} and {b} are only {apart} apart");
            }
        }

        // The wait times of the shipped scene: 2.0, 2.4 and 2.8 s.
        bool[] Resting() => [.. Enumerable.Range(0, 3).Select(c => game.Host.IsActive(SlotScreenParts.ReelResting(c)))];
        // The checks fall between the stops: 1.5 + 0.7 = 2.2 s, then 2.6 s and 3.0 s.
        game.Host.Advance(TimeSpan.FromSeconds(0.7), Frame);
        Assert.Equal([true, false, false], Resting());
        game.Host.Advance(TimeSpan.FromSeconds(0.4), Frame);
        Assert.Equal([true, true, false], Resting());
        game.Host.Advance(TimeSpan.FromSeconds(0.4), Frame);
        Assert.Equal([true, true, true], Resting());

        // The left reel reports 1.7 s after its stop, 3.7 s after the press.
        game.Host.Advance(TimeSpan.FromSeconds(0.65), Frame);
        // 3.0 + 0.65 = 3.65 s is just short of the report at 3.7 s; the next 0.1 s passes it.
        Assert.False(view.CellsCanBePicked);
        game.Host.Advance(TimeSpan.FromSeconds(0.1), Frame);
        Assert.True(view.CellsCanBePicked);
    }

    [Theory]
    [InlineData("chosen in the corner", false)]
    [InlineData("asked by the desktop", true)]
    public void With_reduced_motion_the_reels_turn_without_faded_copies_and_stop_sooner_in_the_same_order(string source, bool desktop)
    {
        var preferences = new InMemoryPreferences();
        // Reduced motion comes from one source per row: the stored choice, or the desktop option
        // with the choice left unset.
        if (!desktop)
        {
            preferences.SetInt(ComfortChoices.ReducedMotionKey, 1);
        }

        using var game = SlotReady(preferences, desktop);
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
        game.Host.Advance(TimeSpan.FromSeconds(1), Frame);
        var reels = ReelDrawing.InsideReels(game);
        Assert.All(reels, reel => Assert.Empty(ReelDrawing.Faded(reel)));
        Assert.All(Enumerable.Range(0, 3), c => Assert.False(game.Host.IsActive(SlotScreenParts.ReelResting(c)), source));

        // Half the wait beyond 1.25 s: the stops come at 1.625, 1.825 and 2.025 s, still left to right.
        bool[] Resting() => [.. Enumerable.Range(0, 3).Select(c => game.Host.IsActive(SlotScreenParts.ReelResting(c)))];
        // The checks stand at 1.7, 1.9 and 2.1 s, each after one more stop.
        game.Host.Advance(TimeSpan.FromSeconds(0.7), Frame);
        Assert.Equal([true, false, false], Resting());
        game.Host.Advance(TimeSpan.FromSeconds(0.2), Frame);
        Assert.Equal([true, true, false], Resting());
        game.Host.Advance(TimeSpan.FromSeconds(0.2), Frame);
        Assert.Equal([true, true, true], Resting());

        // The left reel still reports 1.7 s after its stop: 3.325 s after the press.
        game.Host.Advance(TimeSpan.FromSeconds(1.2), Frame);
        // 2.1 + 1.2 = 3.3 s, just before the report at 3.325 s; the last step reaches 3.4 s.
        Assert.False(game.View.CellsCanBePicked);
        game.Host.Advance(TimeSpan.FromSeconds(0.1), Frame);
        Assert.True(game.View.CellsCanBePicked);
    }

    /// <summary>A game on the slot screen, before its first spin.</summary>
    private static GameScene SlotReady(IPreferences preferences, bool desktopReducesMotion = false)
    {
        // Stored before the scene is built, so that Play leads on to the slot with the tutorial
        // marked as done. The caller's preferences are changed by this, and the caller disposes
        // the game.
        preferences.SetString("TutorialDone2", "DONE");
        var game = new GameScene(new GameSceneOptions { Preferences = preferences, DesktopReducesMotion = desktopReducesMotion });
        game.Play();
        game.DismissStartPopups();
        return game;
    }
}
