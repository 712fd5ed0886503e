using Corvane.Presentation.Screens.Question;
using Corvane.Sound;

namespace Reelix.Game.Tests.Round;

public sealed class QuestionRoundTests
{
    private static readonly TimeSpan EndDelay = TimeSpan.FromSeconds(1.4);
    private static readonly TimeSpan Tick = TimeSpan.FromTicks(1);

    public enum Judging
    {
        CorrectClick,
        WrongClick,
        TimeOut,
        KeyC,
    }

    [Theory]
    [InlineData(Judging.CorrectClick, "Perfect!", "#2ECC71", "CorrectGuess", true)]
    [InlineData(Judging.WrongClick, "Incorect!", "#E74C3C", "IncorrectGuess", false)]
    [InlineData(Judging.TimeOut, "¡TIME OUT!", "#FF8C1A", "IncorrectGuess", false)]
    [InlineData(Judging.KeyC, "Perfect!", "#2ECC71", "CorrectGuess", true)]
    public void A_judged_round_shows_its_outcome_and_calls_back_once_after_the_end_delay(Judging judging, string label, string labelColor, string sound, bool result)
    {
        using var round = new RoundScene();
        round.Start(RoundScene.PlainQuestion());
        var correct = round.IndexOf("B");
        var wrong = (correct + 1) % 4;
        Assert.False(round.Host.IsActive(QuestionScreenParts.Feedback));

        Judge(round, judging, correct, wrong);
        var judgedAt = round.Now;

        for (var i = 0; i < 4; i++)
        {
            var isWrongPick = judging == Judging.WrongClick && i == wrong;
            var expected = i == correct ? new Color(0f, 1f, 0f, 1f) : isWrongPick ? new Color(1f, 0f, 0f, 1f) : Color.White;
            Assert.Equal(expected, round.PlateColor(i));
            Assert.Equal(i == correct, round.Host.IsActive(QuestionScreenParts.AnswerCheck(i)));
            Assert.Equal(isWrongPick, round.Host.IsActive(QuestionScreenParts.AnswerCross(i)));
        }

        Assert.True(round.Host.IsActive(QuestionScreenParts.Feedback));
        Assert.Equal(label, round.Host.Label(QuestionScreenParts.Feedback));
        Assert.Equal(Color.FromHex(labelColor), round.Host.Get(QuestionScreenParts.Feedback).GetComponent<Label>()!.Color);
        Assert.Equal([sound], round.Sounds.RoundSounds);
        Assert.All(round.Sounds.Played, play => Assert.True(play is { CanReplay: true, OneShot: false }));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(round.Host.Click(QuestionScreenParts.Answer(i))));
        var shownSeconds = round.Host.Label(QuestionScreenParts.TimerText);

        round.Host.Step(EndDelay - Tick);
        Assert.Empty(round.Results);
        round.Host.Step(Tick);
        Assert.Equal([(result, judgedAt + EndDelay)], round.Results);

        round.Seconds(25);
        Assert.Single(round.Results);
        Assert.Equal([sound], round.Sounds.RoundSounds);
        Assert.Equal(shownSeconds, round.Host.Label(QuestionScreenParts.TimerText));
    }

    [Fact]
    public void A_judged_round_ignores_the_key()
    {
        using var round = new RoundScene();
        round.Start(RoundScene.PlainQuestion());
        var correct = round.IndexOf("B");
        var wrong = (correct + 2) % 4;
        Assert.True(round.Host.Click(QuestionScreenParts.Answer(wrong)));

        round.Host.PressKey(Key.C);
        round.Host.Step(EndDelay);
        round.Host.PressKey(Key.C);
        round.Seconds(5);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), round.PlateColor(wrong));
        Assert.True(round.Host.IsActive(QuestionScreenParts.AnswerCross(wrong)));
        Assert.Equal("Incorect!", round.Host.Label(QuestionScreenParts.Feedback));
        Assert.Equal([nameof(SoundType.IncorrectGuess)], round.Sounds.RoundSounds);
        Assert.Equal([false], round.Results.Select(entry => entry.Correct));
    }

    [Theory]
    [InlineData(Judging.WrongClick)]
    [InlineData(Judging.TimeOut)]
    public void A_round_without_a_sound_port_plays_nothing_and_ends_as_usual(Judging judging)
    {
        using var round = new RoundScene();
        round.Start(RoundScene.PlainQuestion(), withSound: false);
        var correct = round.IndexOf("B");
        Judge(round, judging, correct, (correct + 3) % 4);
        var judgedAt = round.Now;
        round.Seconds(3);

        Assert.Equal([(false, judgedAt + EndDelay)], round.Results);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), round.PlateColor(correct));
        Assert.Empty(round.Sounds.Played);
        Assert.Equal(0, round.Host.Log.ErrorCount);
    }

    [Fact]
    public void With_no_answer_marked_correct_the_first_button_counts_as_right()
    {
        using var round = new RoundScene();
        round.Start(RoundScene.QuestionWith("Art", ("A", false), ("B", false), ("C", false), ("D", false)));

        Assert.True(round.Host.Click(QuestionScreenParts.Answer(0)));
        round.Host.Step(EndDelay);

        Assert.Equal(new Color(0f, 1f, 0f, 1f), round.PlateColor(0));
        Assert.Equal("Perfect!", round.Host.Label(QuestionScreenParts.Feedback));
        Assert.Equal([true], round.Results.Select(entry => entry.Correct));
    }

    [Fact]
    public void With_two_answers_marked_correct_only_the_later_one_in_the_shown_order_counts()
    {
        using var round = new RoundScene();
        round.Start(RoundScene.QuestionWith("Art", ("A", true), ("B", false), ("C", true), ("D", false)));
        var first = Math.Min(round.IndexOf("A"), round.IndexOf("C"));
        var later = Math.Max(round.IndexOf("A"), round.IndexOf("C"));

        Assert.True(round.Host.Click(QuestionScreenParts.Answer(first)));
        round.Host.Step(EndDelay);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), round.PlateColor(first));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), round.PlateColor(later));
        Assert.Equal("Incorect!", round.Host.Label(QuestionScreenParts.Feedback));
        Assert.Equal([false], round.Results.Select(entry => entry.Correct));
    }

    [Fact]
    public void Each_showing_shuffles_the_questions_own_answer_list_into_the_button_order()
    {
        using var round = new RoundScene();
        var question = RoundScene.PlainQuestion();
        var answers = question.Answers;
        var orders = new HashSet<string>();
        for (var showing = 0; showing < 30; showing++)
        {
            round.Start(question);
            Assert.Same(answers, question.Answers);
            var shown = Enumerable.Range(0, 4).Select(i => round.Host.Label(QuestionScreenParts.AnswerText(i))).ToList();
            Assert.Equal(question.Answers.Select(answer => answer.Text), shown);
            orders.Add(string.Concat(shown));
        }

        Assert.True(orders.Count > 1, "thirty showings all had the same answer order");
        Assert.Equal(["A", "B", "C", "D"], question.Answers.Select(answer => answer.Text).Order());
    }

    [Fact]
    public void A_new_round_on_the_same_screen_starts_clean_and_drops_the_old_rounds_pending_end()
    {
        using var round = new RoundScene();
        round.Start(RoundScene.PlainQuestion());
        Assert.True(round.Host.Click(QuestionScreenParts.Answer((round.IndexOf("B") + 1) % 4)));

        round.Start(RoundScene.PlainQuestion());
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Color.White, round.PlateColor(i)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(round.Host.IsActive(QuestionScreenParts.AnswerCross(i))));
        Assert.Equal("20", round.Host.Label(QuestionScreenParts.TimerText));
        round.Host.Step(EndDelay);
        Assert.Empty(round.Results);

        Assert.True(round.Host.Click(QuestionScreenParts.Answer(round.IndexOf("B"))));
        round.Host.Step(EndDelay);
        Assert.Equal([true], round.Results.Select(entry => entry.Correct));
    }

    [Fact]
    public void Destroying_the_screen_before_the_end_delay_cancels_the_callback()
    {
        using var round = new RoundScene();
        round.Start(RoundScene.PlainQuestion());
        Assert.True(round.Host.Click(QuestionScreenParts.Answer(round.IndexOf("B"))));

        round.Host.Get(QuestionScreenParts.Root).Destroy();
        round.Seconds(3);

        Assert.Empty(round.Results);
        Assert.Equal(0, round.Host.Scene.Clock.LiveTimers);
    }

    private static void Judge(RoundScene round, Judging judging, int correct, int wrong)
    {
        switch (judging)
        {
            case Judging.CorrectClick:
                Assert.True(round.Host.Click(QuestionScreenParts.Answer(correct)));
                break;
            case Judging.WrongClick:
                Assert.True(round.Host.Click(QuestionScreenParts.Answer(wrong)));
                break;
            case Judging.TimeOut:
                round.Seconds(21);
                Assert.Equal(TimeSpan.FromSeconds(21), round.Now);
                break;
            case Judging.KeyC:
                round.Host.PressKey(Key.C);
                break;
        }
    }
}
