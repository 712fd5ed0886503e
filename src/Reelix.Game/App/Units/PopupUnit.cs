using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>A unit of the <see cref="UnitLayer.Popup"/> layer: its nodes go on the panel, <see cref="Ui.PanelName"/> under the root.</summary>
public abstract class PopupUnit<TBuilt> : SceneUnit<TBuilt>
{
    public sealed override UnitLayer Layer => UnitLayer.Popup;

    /// <summary>The height of the centred panel.</summary>
    protected abstract float PanelHeight { get; }

    internal sealed override SceneObject MakeRoot(Scene scene, ComfortChoices comfort) => Ui.Popup(scene, null, Root.Name, comfort, PanelHeight);

    /// <summary>The panel the popup's nodes go on.</summary>
    protected static SceneObject PanelOf(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.FindChild(Ui.PanelName) ?? throw new InvalidOperationException($"The popup '{root.Name}' has no panel.");
    }
}
