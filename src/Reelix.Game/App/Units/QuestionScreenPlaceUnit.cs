using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>
/// The question screen's place in the list: a node with no area that draws and takes nothing; each question's screen
/// opens as a top-level node just in front of it (its parts are the template's, <c>QuestionScreenParts</c>).
/// </summary>
internal sealed class QuestionScreenPlaceUnit(Template questionScreen) : SceneUnit<QuestionScreenPlace>
{
    public override NodePath Root => ReelixSceneParts.QuestionScreenPlace;

    public override UnitLayer Layer => UnitLayer.Screen;

    public override IEnumerable<NodePath> Parts => [Root];

    internal override SceneObject MakeRoot(Scene scene, ComfortChoices comfort) => Ui.Node(scene, null, Root.Name, new RectF(0, 0, 0, 0));

    protected internal override QuestionScreenPlace Build(Scene scene, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.AddComponent(new QuestionScreenPlace(questionScreen));
    }
}
