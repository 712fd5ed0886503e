/*
 * Watches the scene clock's counts of live timers and frame items to prove that an idle slot
 * screen costs no work per frame. The quit popup is opened and closed in between: it may use the
 * frame clock while its panel grows, and has to let go of it once the panel is at full scale.
 */
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class ScreenAtRestTests
{
    [Fact]
    public void The_slot_screen_at_rest_runs_nothing_every_frame_and_a_popup_runs_only_while_it_grows_in()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        // The next Play is the second game, so the survey due at the fifth stays away.
        preferences.SetInt("TimesPlayed", 1);
        using var game = new GameScene(preferences);
        game.Play();
        game.DismissStartPopups();
        game.Spin();
        game.Host.Advance(1);
        var clock = game.Scene.Clock;
        Assert.True(game.View.CellsCanBePicked);
        Assert.Equal((0, 0), (clock.LiveTimers, clock.LiveFrameItems));

        Assert.True(game.Host.Click(SlotScreenParts.QuitButton));
        game.Host.Step();
        Assert.True(game.Host.IsActive(QuitPopupParts.Root));
        Assert.True(clock.LiveFrameItems > 0, "the popup grows in on the frame clock");
        game.Host.Advance(1);
        Assert.Equal(1f, game.Host.Get(QuitPopupParts.Root).FindChild(Ui.PanelName)!.Scale, 3);
        Assert.Equal(0, clock.LiveFrameItems);

        Assert.True(game.Host.Click(QuitPopupParts.ContinueButton));
        game.Host.Advance(1);
        Assert.False(game.Host.IsActive(QuitPopupParts.Root));
        Assert.Equal((0, 0), (clock.LiveTimers, clock.LiveFrameItems));
    }
}
