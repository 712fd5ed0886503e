using System.Reflection;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.Game.Tests.Desktop;
using Reelix.Testing;
using Xunit;

namespace Reelix.Game.Tests.Play;

/// <summary>The paths the builders publish name nodes the scene really has, so bots and tests that use them find what they mean.</summary>
public sealed class ScenePartsTests
{
    [Fact]
    public void Every_published_part_of_the_scene_is_a_node_of_it()
    {
        using var game = new GameScene();
        IEnumerable<NodePath> parts =
        [
            .. Published(typeof(ReelixSceneParts), typeof(MainMenuParts), typeof(SlotScreenParts), typeof(TutorialParts),
                typeof(WinPopupParts), typeof(QuitPopupParts), typeof(GameOverPopupParts), typeof(BuyMoreTurnsPopupParts), typeof(SurveyPopupParts)),
            .. Enumerable.Range(0, SlotScreenParts.CellCount).Select(SlotScreenParts.Cell),
            .. Enumerable.Range(1, TutorialParts.PageCount).Select(TutorialParts.Page),
            WinPopupParts.ConfettiPiece(0),
        ];

        Assert.Empty(parts.Where(path => game.Host.Find(path) is null).Select(path => path.Value));
    }

    [Fact]
    public void Every_published_part_of_the_question_screen_is_a_node_of_it()
    {
        using var game = GameStates.Start("question");
        IEnumerable<NodePath> parts =
        [
            .. Published(typeof(QuestionScreenParts)),
            .. Enumerable.Range(0, QuestionScreenTemplate.ANSWER_COUNT).SelectMany(i => new[]
            {
                QuestionScreenParts.Answer(i), QuestionScreenParts.AnswerText(i), QuestionScreenParts.AnswerCheck(i), QuestionScreenParts.AnswerCross(i),
            }),
        ];

        Assert.Empty(parts.Where(path => game.Host.Find(path) is null).Select(path => path.Value));
    }

    [Fact]
    public void The_first_parts_past_the_end_are_not_in_the_scene()
    {
        using var game = new GameScene();

        Assert.Null(game.Host.Find(SlotScreenParts.Cell(SlotScreenParts.CellCount)));
        Assert.Null(game.Host.Find(TutorialParts.Page(TutorialParts.PageCount + 1)));
    }

    private static IEnumerable<NodePath> Published(params Type[] parts) =>
        parts.SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(NodePath))
            .Select(field => (NodePath)field.GetValue(null)!);
}
