using Corvane.Presentation.Screens.Question;

namespace Reelix.Game.Tests.Desktop;

/// <summary>The outcome of a round reads without colour: a check on the right answer, a cross on a wrong pick.</summary>
public sealed class AnswerMarksTests
{
    [Theory]
    [InlineData("right")]
    [InlineData("wrong")]
    [InlineData("time out")]
    public void After_judging_the_right_answer_has_a_check_and_only_a_wrong_pick_has_a_cross(string outcome)
    {
        using var game = GameStates.Start("question");
        var right = game.RightAnswer();
        var wrong = (right + 1) % 4;
        for (var i = 0; i < 4; i++)
        {
            Assert.False(game.Host.IsActive(QuestionScreenParts.AnswerCheck(i)));
            Assert.False(game.Host.IsActive(QuestionScreenParts.AnswerCross(i)));
        }

        Key[] digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
        switch (outcome)
        {
            case "right":
                game.Host.PressKey(digits[right]);
                break;
            case "wrong":
                game.Host.PressKey(digits[wrong]);
                break;
            default:
                game.Host.Advance(21.1);
                break;
        }

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == right, game.Host.IsActive(QuestionScreenParts.AnswerCheck(i)));
            Assert.Equal(outcome == "wrong" && i == wrong, game.Host.IsActive(QuestionScreenParts.AnswerCross(i)));
        }
    }
}
