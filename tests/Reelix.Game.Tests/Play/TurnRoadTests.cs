using Corvane.Presentation.Screens.Question;
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

public sealed class TurnRoadTests
{
    [Fact]
    public void One_turn_from_play_to_answer_through_the_real_buttons()
    {
        using var game = new GameScene();
        Assert.True(game.Host.IsActive(MainMenuParts.Root));
        Assert.False(game.Host.IsActive(SlotScreenParts.Root));

        game.Play();
        Assert.False(game.Host.IsActive(MainMenuParts.Root));
        Assert.True(game.Host.IsActive(SlotScreenParts.Root));
        Assert.True(game.Host.IsActive(TutorialParts.Root));
        game.DismissStartPopups();
        Assert.Equal("Spin (5)", game.SpinCaption);

        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
        Assert.Equal("Spin (4)", game.SpinCaption);
        Assert.False(game.Host.Get(SlotScreenParts.SpinButton).GetComponent<Button>()!.Interactable);

        // Before the left column reports, a pick does nothing.
        game.Host.Advance(3.6);
        Assert.Equal(-1, game.PickCategoryCell());
        game.Host.Advance(0.2);

        var cell = game.PickCategoryCell();
        Assert.InRange(cell, 0, 8);
        Assert.False(game.Host.IsActive(SlotScreenParts.Root));

        game.AnswerCorrectly();
        game.FinishRound();

        Assert.False(game.QuestionShown);
        Assert.Null(game.Host.Find(QuestionScreenParts.Root));
        Assert.True(game.Host.IsActive(SlotScreenParts.Root));
        Assert.True(game.Host.Get(SlotScreenParts.SpinButton).GetComponent<Button>()!.Interactable);
        Assert.Equal(["gpy_new_game", "gpy_show_tutorial", "gpy_skip_tutorial", "gpy_slot_try", "gpy_answer_sent"], game.EventKeys);
        var answer = game.Amplitude.Events.Single(entry => entry.Key == "gpy_answer_sent").Properties;
        Assert.Equal(["game_id", "category", "result"], answer.Keys);
        Assert.Equal("win", answer["result"]);
    }

    [Fact]
    public void A_wrong_answer_locks_the_cell_and_the_last_turn_ends_in_the_buy_more_turns_popup()
    {
        using var game = new GameScene();
        game.Play();
        game.DismissStartPopups();

        for (var turn = 0; turn < 5; turn++)
        {
            game.Spin();
            if (game.PickCategoryCell() < 0)
            {
                continue;
            }

            game.AnswerWrongly();
            game.FinishRound();
        }

        Assert.Equal("$$$", game.SpinCaption);
        Assert.Contains("gpy_game_finish", game.EventKeys);
        Assert.True(game.Host.IsActive(BuyMoreTurnsPopupParts.Root));
        // The game is over: the popup offers turns and nothing to carry on with.
        Assert.False(game.Host.IsActive(BuyMoreTurnsPopupParts.ContinueButton));
        Assert.Equal("¡Sin giros!", game.Host.Label(BuyMoreTurnsPopupParts.Title));
        // The settings' description, not the scene's own text.
        Assert.Equal("Te quedaste sin giros.\nCompra más giros para seguir buscando el Jackpot.", game.Host.Label(BuyMoreTurnsPopupParts.DescriptionText));
        var finish = game.Amplitude.Events.Last(entry => entry.Key == "gpy_game_finish").Properties;
        Assert.Equal(5, finish["tries"]);
        Assert.Equal(false, finish["is_winner"]);
    }

    [Fact]
    public void A_cell_cannot_be_picked_while_the_reels_turn_even_when_the_last_spin_was_not_answered()
    {
        using var game = new GameScene();
        game.Play();
        game.DismissStartPopups();
        game.Spin();

        // A spin that leaves its pick open (an extra turn, three locks) lets the player spin again at once.
        var view = game.Host.Get(SlotScreenParts.Root).GetComponent<Corvane.Scripts.EngineDelivery.Views.ReelixView>()!;
        view.ShowResult([1, 1, 1], [2, 2, 2], [3, 3, 3]);
        Assert.Equal(-1, game.PickCategoryCell());

        game.Host.Advance(GameScene.SpinTime);
        Assert.InRange(game.PickCategoryCell(), 0, 8);
    }
}
