/*
 * Plays a real game up to one judged question and checks the layout and colours of its draw list,
 * without rendering pixels. Judged brings the scene to the feedback by a right answer, a wrong one
 * or none at all. The tests then match draw commands to screen parts by their rectangles, using
 * Inside and Overlap, and weigh text against its plate with Contrast.
 */
using Corvane.Presentation.Screens.Question;
using Reelix.Testing;

namespace Reelix.Game.Tests.Drawing;

/// <summary>A judged question round of the real scene, as its draw list shows it.</summary>
public sealed class QuestionScreenDrawingTests
{
    public enum Judging
    {
        Correct,
        Wrong,
        TimeOut,
    }

    [Theory]
    [InlineData(Judging.Correct, Texts.Round.Correct)]
    [InlineData(Judging.Wrong, Texts.Round.Incorrect)]
    [InlineData(Judging.TimeOut, Texts.Round.TimeOut)]
    public void The_feedback_word_lies_over_the_header_clear_of_the_question_lines_the_answers_and_the_clock(Judging judging, string word)
    {
        using var game = Judged(judging);
        var commands = game.Host.Draw().Commands.ToArray();

        // Single also fails if the word is drawn twice, for instance by a separate shadow text.
        var feedback = Assert.Single(commands, command => command.Kind == DrawKind.Text && command.Text == word);
        var card = game.Host.Get(QuestionScreenParts.Card).WorldRect;
        var questionLines = commands.Where(command => command.Kind == DrawKind.Text && Inside(command.Rect, card)).ToList();
        // The lines are found by position, and a check over an empty list would pass, so at least
        // one must be there.
        Assert.NotEmpty(questionLines);
        Assert.All(questionLines, line => Assert.False(Overlap(feedback.Rect, line.Rect), $"'{word}' covers the question line '{line.Text}'"));
        Assert.False(Overlap(feedback.Rect, card), $"'{word}' lies on the question card");

        // The plate under the word stays off the card, the answers and the clock too.
        var plate = game.Host.Get(QuestionScreenParts.Feedback).WorldRect;
        Assert.True(Inside(feedback.Rect, plate));
        Assert.False(Overlap(plate, card));
        Assert.False(Overlap(plate, game.Host.Get(QuestionScreenParts.Answers).WorldRect));
        var clock = game.Host.Get(QuestionScreenParts.Timer).WorldRect;
        // Y grows downwards, so the gap is the clock's top less the plate's bottom: a plate ending
        // at 200 needs a clock starting at 212 or lower.
        Assert.True(clock.Y - plate.Bottom >= 12f, $"the plate ends {clock.Y - plate.Bottom} above the clock: its shadow would touch it");
        Assert.True(Inside(plate, game.Host.Get(QuestionScreenParts.Header).WorldRect));

        // Nothing of the category's icon and title shows round the plate.
        Assert.True(game.Host.IsActive(QuestionScreenParts.HeaderIcon));
        Assert.True(Inside(game.Host.Get(QuestionScreenParts.HeaderIcon).WorldRect, plate), "the category icon peeks out beside the plate");
        Assert.True(Inside(game.Host.Get(QuestionScreenParts.HeaderTitle).WorldRect, plate), "the category title peeks out beside the plate");
    }

    [Fact]
    public void After_a_wrong_pick_the_text_on_every_answer_plate_reads_at_4_5_to_1_and_the_plates_keep_their_colours()
    {
        using var game = Judged(Judging.Wrong);
        var commands = game.Host.Draw().Commands.ToArray();

        var plates = new List<Color>();
        for (var i = 0; i < QuestionScreenTemplate.ANSWER_COUNT; i++)
        {
            var rect = game.Host.Get(QuestionScreenParts.Answer(i)).WorldRect;
            // The last shape filled at exactly the answer's rectangle is the one on top, and so
            // the colour the text is read against.
            var plate = commands.Last(command => command.Kind == DrawKind.FillShape && command.Rect == rect).Color;
            plates.Add(plate);
            var lines = commands.Where(command => command.Kind == DrawKind.Text && Inside(command.Rect, rect)).ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, line =>
            {
                var ratio = Contrast(line.Color, plate);
                Assert.True(ratio >= 4.5, $"'{line.Text}' on answer {i} reads at {ratio:0.00} : 1");
            });
        }

        // Pure red and pure green must both remain, so the contrast has to come from the text
        // colour: on this red, white reaches only about 4.0 while black reaches 5.25.
        Assert.Contains(new Color(1f, 0f, 0f, 1f), plates);
        Assert.Contains(new Color(0f, 1f, 0f, 1f), plates);
    }

    /// <summary>The contrast ratio of two opaque colours, from their relative luminance in sRGB.</summary>
    internal static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // The lighter colour goes on top, so the order of the arguments does not matter. Black on
        // white gives 1.05 / 0.05 = 21, and equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Rectangles that merely share an edge have an intersection without width or height, and do
    /// not count as overlapping.
    /// </summary>
    internal static bool Overlap(RectF a, RectF b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    /// <summary>
    /// The slack forgives rounding in the layout: by default an edge may stick out by half a unit
    /// on each side.
    /// </summary>
    internal static bool Inside(RectF inner, RectF outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    private static double Luminance(Color color)
    {
        // Undoes the sRGB curve for a channel from 0 to 1, so 0.5 becomes about 0.214. The weights
        // below add up to 1, which gives white a luminance of 1.
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));
    }

    /// <summary>
    /// Hands over a game with the feedback on screen; the caller disposes it.
    /// </summary>
    private static GameScene Judged(Judging judging)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        var game = new GameScene(preferences);
        game.Play();
        game.DismissStartPopups();
        game.Spin();
        // Stops here if no cell could be picked, before a missing question shows up as a puzzling
        // layout failure.
        Assert.True(game.PickCategoryCell() >= 0);
        switch (judging)
        {
            case Judging.Correct:
                game.AnswerCorrectly();
                break;
            case Judging.Wrong:
                game.AnswerWrongly();
                break;
            default:
                // No answer is given, so the clock runs out; the wait must end while the feedback
                // is still up, which the check below confirms.
                game.Host.Advance(TimeSpan.FromSeconds(21.2));
                break;
        }

        game.Host.Step();
        Assert.True(game.Host.IsActive(QuestionScreenParts.Feedback));
        return game;
    }
}
