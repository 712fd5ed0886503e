using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Round;

public sealed class QuestionScreenTemplateTests
{
    [Fact]
    public void The_screen_catches_every_press_so_nothing_below_it_is_clicked()
    {
        using var round = new RoundScene(buttonBelow: true);
        round.Start(RoundScene.PlainQuestion());

        Assert.False(round.Host.Click("Below"));
        round.Host.ClickAt(new System.Numerics.Vector2(Canvas.Width / 2f, 20f));

        Assert.Equal(0, round.Host.Get("Below").GetComponent<Button>()!.ClickCount);
        Assert.Empty(round.Sounds.Played);
    }

    [Fact]
    public void Answer_buttons_are_big_separate_targets_inside_the_canvas_and_the_clock_sits_on_the_headers_edge()
    {
        using var round = new RoundScene();
        var canvas = new RectF(0, 0, Canvas.Width, Canvas.Height);
        var buttons = Enumerable.Range(0, QuestionScreenTemplate.ANSWER_COUNT).Select(i => round.Host.Get(QuestionScreenParts.Answer(i)).WorldRect).ToList();

        foreach (var rect in buttons)
        {
            Assert.Equal(rect, rect.Intersect(canvas));
            Assert.True(rect.Height >= 96f && rect.Width >= 96f);
        }

        for (var i = 1; i < buttons.Count; i++)
        {
            Assert.True(buttons[i].Y >= buttons[i - 1].Bottom, $"answer {i} overlaps the one above");
        }

        var header = round.Host.Get(QuestionScreenParts.Header).WorldRect;
        var clock = round.Host.Get(QuestionScreenParts.Timer).WorldRect;
        var card = round.Host.Get(QuestionScreenParts.Card).WorldRect;
        Assert.True(clock.Y < header.Bottom && clock.Bottom > header.Bottom);
        Assert.True(card.Y >= clock.Bottom && card.Bottom <= buttons[0].Y);
    }
}
