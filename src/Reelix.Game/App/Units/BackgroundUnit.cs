using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The gradient behind every screen.</summary>
internal sealed class BackgroundUnit : ScreenUnit<SceneObject>
{
    public override NodePath Root => ReelixSceneParts.Background;

    public override IEnumerable<NodePath> Parts => [ReelixSceneParts.Background];

    protected internal override SceneObject Build(Scene scene, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var gradient = root.AddComponent<Image>();
        gradient.Color = Palette.BackgroundTop;
        gradient.GradientBottom = Palette.BackgroundBottom;
        return root;
    }
}
