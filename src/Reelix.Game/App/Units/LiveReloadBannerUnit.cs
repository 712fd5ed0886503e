using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The strip across the top that the live reload writes to, in front of every other unit.</summary>
internal sealed class LiveReloadBannerUnit : SceneUnit<LiveReloadBanner>
{
    private const float Height = 150f;

    public override NodePath Root => LiveReloadBannerParts.Root;

    public override UnitLayer Layer => UnitLayer.Notice;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(LiveReloadBannerParts));

    internal override SceneObject MakeRoot(Scene scene, ComfortChoices comfort)
    {
        var root = Ui.Node(scene, null, Root.Name, new RectF(0, 0, Canvas.Width, Height));
        root.SetActive(false);
        return root;
    }

    protected internal override LiveReloadBanner Build(Scene scene, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var strip = root.AddComponent<Image>();
        var text = Ui.Text(scene, root, LiveReloadBannerParts.Text.Name, new RectF(24, 8, Canvas.Width - 48, Height - 16), string.Empty, 28f, Color.White);
        return root.AddComponent(new LiveReloadBanner(strip, text));
    }
}
