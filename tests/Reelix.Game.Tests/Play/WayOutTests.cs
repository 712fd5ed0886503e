using Corvane.Scripts.EngineDelivery.Views;
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class WayOutTests
{
    public static TheoryData<string> WaysOut => ["win popup", "collect the prize", "quit and confirm", "home", "restart", "buy more turns", "spin with no turns"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_reloads_once_rebuilds_everything_and_keeps_the_user_id(string wayOut)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        using var game = new GameScene(preferences);
        var userId = game.App.UNIQUE_USER_ID;
        game.Play();
        game.DismissStartPopups();
        var view = game.Host.Get(SlotScreenParts.Root).GetComponent<ReelixView>()!;
        var oldSlotScreen = view.SceneObject;
        var oldClock = game.Host.Scene.Clock;
        var loadsBefore = game.Loads;

        switch (wayOut)
        {
            case "win popup":
                view.ShowReward(3);
                Assert.True(game.Host.Click(WinPopupParts.ReplayButton));
                break;
            case "collect the prize":
                view.PayPrize("$150", 2);
                Assert.Equal("$150", game.Host.Label(WinPopupParts.JackpotPrizeText));
                Assert.True(game.Host.Click(WinPopupParts.TakeJackpotButton));
                break;
            case "quit and confirm":
                Assert.True(game.Host.Click(SlotScreenParts.QuitButton));
                Assert.True(game.Host.IsActive(QuitPopupParts.Root));
                Assert.True(game.Host.Click(QuitPopupParts.ConfirmExitButton));
                break;
            case "home":
                Assert.True(game.Host.Click(SlotScreenParts.HomeButton));
                break;
            case "restart":
                view.ShowGameOverPopup();
                Assert.True(game.Host.Click(GameOverPopupParts.RestartButton));
                break;
            case "buy more turns":
                view.ShowBuyMoreTurnsPopup();
                Assert.True(game.Host.Click(BuyMoreTurnsPopupParts.BuyButton));
                break;
            case "spin with no turns":
                for (var turn = 0; turn < 5; turn++)
                {
                    game.Spin();
                    // Wrong answers, so no jackpot can end the game before its turns run out.
                    if (game.PickCategoryCell() >= 0)
                    {
                        game.AnswerWrongly();
                        game.FinishRound();
                    }
                }

                // The last answer opens the buy-more-turns popup over the spin button; set it aside.
                view.Popups.BuyMoreTurns.Hide();
                Assert.Equal("$$$", game.SpinCaption);
                loadsBefore = game.Loads;
                oldSlotScreen = game.Host.Get(SlotScreenParts.Root);
                oldClock = game.Host.Scene.Clock;
                Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
                break;
        }

        var eventsBefore = game.Amplitude.Events.Count;
        game.Host.Step();

        Assert.Equal(loadsBefore + 1, game.Loads);
        Assert.True(oldSlotScreen.IsDestroyed);
        Assert.True(oldClock.IsDisposed);
        Assert.Equal(0, oldClock.LiveTimers);
        Assert.True(game.Host.IsActive(MainMenuParts.Root));
        Assert.False(game.Host.IsActive(SlotScreenParts.Root));
        Assert.Equal(userId, game.App.UNIQUE_USER_ID);

        // Nothing of the old scene (reel ticks, delayed checks, pops) acts after the reload.
        game.Host.Advance(10);
        Assert.Equal(eventsBefore, game.Amplitude.Events.Count);
        Assert.Equal(loadsBefore + 1, game.Loads);
    }

    [Fact]
    public void A_second_prize_payment_adds_a_handler_yet_the_replay_reloads_once()
    {
        using var game = new GameScene();
        game.Play();
        game.DismissStartPopups();
        var view = game.Host.Get(SlotScreenParts.Root).GetComponent<ReelixView>()!;
        view.PayPrize("$10", 1);
        view.PayPrize("$20", 1);
        var loads = game.Loads;

        Assert.True(game.Host.Click(WinPopupParts.ReplayButton));

        Assert.Equal(loads + 1, game.Loads);
        Assert.Equal(2, game.EventKeys.Count(key => key == "gpy_game_finish"));
    }

    [Fact]
    public void Quit_then_continue_keeps_the_game_going()
    {
        using var game = new GameScene();
        game.Play();
        game.DismissStartPopups();
        Assert.True(game.Host.Click(SlotScreenParts.QuitButton));
        Assert.False(string.IsNullOrWhiteSpace(game.Host.Label(QuitPopupParts.Text)));
        var loads = game.Loads;

        Assert.True(game.Host.Click(QuitPopupParts.ContinueButton));
        game.Host.Step();

        Assert.False(game.Host.IsActive(QuitPopupParts.Root));
        Assert.Equal(loads, game.Loads);
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
    }
}
