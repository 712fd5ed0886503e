using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Desktop;

/// <summary>The window host pauses the engine host while minimised; the headless host's pause stands in for it.</summary>
public sealed class MinimisedWindowTests
{
    private static readonly NodePath Clock = QuestionScreenParts.TimerText;
    private static readonly NodePath Feedback = QuestionScreenParts.Feedback;

    [Fact]
    public void A_minimised_window_stops_the_countdown_and_restoring_it_goes_on_with_the_seconds_that_were_left()
    {
        using var game = GameStates.Start("question");
        game.Host.Advance(5.5);
        Assert.Equal("15", game.Host.Label(Clock));

        game.Host.Paused = true;
        game.Host.Advance(120);
        Assert.Equal("15", game.Host.Label(Clock));
        Assert.False(game.Host.IsActive(Feedback));

        game.Host.Paused = false;
        game.Host.Advance(14.5);
        Assert.Equal("0", game.Host.Label(Clock));
        Assert.False(game.Host.IsActive(Feedback));

        // The time-out comes one second after the clock shows 0: 21 s of play, however long the window was down.
        game.Host.Advance(1.1);
        Assert.True(game.Host.IsActive(Feedback));
        Assert.Equal(Texts.Round.TimeOut, game.Host.Label(Feedback));
    }

    [Fact]
    public void A_minimised_window_holds_the_spinning_reels_and_restoring_it_lets_them_rest_on_time()
    {
        using var game = GameStates.Start("slot");
        var view = GameStates.View(game);
        Assert.True(game.Host.Click(SlotScreenParts.SpinButton));
        game.Host.Advance(1);

        game.Host.Paused = true;
        game.Host.Advance(60);
        Assert.False(view.CellsCanBePicked);

        // The left reel reports 3.7 s after the spin began: 2.7 s of play were left.
        game.Host.Paused = false;
        game.Host.Advance(2.6);
        Assert.False(view.CellsCanBePicked);
        game.Host.Advance(0.2);
        Assert.True(view.CellsCanBePicked);
    }

    [Fact]
    public void A_minimised_window_holds_the_end_of_a_judged_round_and_restoring_it_ends_it_after_the_rest_of_the_delay()
    {
        using var game = GameStates.Start("question");
        Assert.True(game.Host.Click(QuestionScreenParts.Answer(game.RightAnswer())));
        game.Host.Advance(0.5);

        game.Host.Paused = true;
        game.Host.Advance(60);
        Assert.True(game.QuestionShown);
        Assert.DoesNotContain("gpy_answer_sent", game.EventKeys);

        game.Host.Paused = false;
        game.Host.Advance(0.8);
        Assert.True(game.QuestionShown);
        game.Host.Advance(0.2);
        Assert.False(game.QuestionShown);
        Assert.Contains("gpy_answer_sent", game.EventKeys);
    }
}
