using System.Reflection;
using Corvane.Presentation.Screens.Gameplay;
using Corvane.Presentation.Screens.Question;
using Reelix.Game.Tests.Desktop;
using Reelix.Game.Tests.Standalone;
using Reelix.Testing;

namespace Reelix.Game.Tests.Play;

/// <summary>
/// The scene is its list of units: every unit the game has is in it, its roots are the scene's top-level nodes in
/// the list's order, and every path a unit publishes names a node under its own root.
/// </summary>
public sealed class ScenePartsTests
{
    [Fact]
    public void Every_unit_of_the_game_is_in_the_scene_once()
    {
        using var game = new GameScene();
        var inScene = game.Units.InOrder.Select(unit => unit.GetType()).ToList();
        var declared = typeof(ReelixScene).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SceneUnit)) && !type.IsAbstract)
            .ToList();

        Assert.NotEmpty(declared);
        Assert.Equal(declared.OrderBy(type => type.Name), inScene.OrderBy(type => type.Name));
    }

    [Fact]
    public void The_scene_draws_its_units_in_the_order_of_the_list()
    {
        using var game = new GameScene();

        Assert.Equal(game.Units.InOrder.Select(unit => unit.Root.Value), game.Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_question_screen_stands_in_the_list_at_its_place()
    {
        using var game = GameStates.Start("question");
        var expected = game.Units.InOrder.Select(unit => unit.Root.Value).ToList();
        expected.Insert(expected.IndexOf(ReelixSceneParts.QuestionScreenPlace.Value) + 1, QuestionScreenParts.Root.Value);

        Assert.Equal(expected, game.Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Every_published_part_of_a_unit_is_a_node_under_its_root()
    {
        using var game = new GameScene();
        var faults = game.Units.InOrder.SelectMany(unit => unit.Parts
            .Where(path => game.Host.Find(path) is null || !Under(unit.Root, path))
            .Select(path => $"{unit.GetType().Name}: {path}"));

        Assert.Empty(faults);
        Assert.All(game.Units.InOrder, unit => Assert.Contains(unit.Root, unit.Parts));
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
    public void Every_published_part_of_the_questions_scene_is_a_node_of_it()
    {
        using var scene = new StandaloneScene();
        IEnumerable<NodePath> parts = [.. Published(typeof(QuestionsSceneParts)), QuestionsSceneParts.Sound("Music")];

        Assert.Empty(parts.Where(path => scene.Host.Find(path) is null).Select(path => path.Value));
    }

    [Fact]
    public void The_first_parts_past_the_end_are_not_in_the_scene()
    {
        using var game = new GameScene();

        Assert.Null(game.Host.Find(SlotScreenParts.Cell(SlotScreenParts.CellCount)));
        Assert.Null(game.Host.Find(TutorialParts.Page(TutorialParts.PageCount + 1)));
        Assert.Null(game.Host.Find(WinPopupParts.ConfettiPiece(36)));
    }

    private static bool Under(NodePath root, NodePath path) =>
        path == root || path.Value.StartsWith(root.Value + "/", StringComparison.Ordinal);

    private static IEnumerable<NodePath> Published(params Type[] parts) =>
        parts.SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(NodePath))
            .Select(field => (NodePath)field.GetValue(null)!);
}
