using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>A unit of the <see cref="UnitLayer.Screen"/> layer.</summary>
public abstract class ScreenUnit<TBuilt> : SceneUnit<TBuilt>
{
    public sealed override UnitLayer Layer => UnitLayer.Screen;

    internal sealed override SceneObject MakeRoot(Scene scene, ComfortChoices comfort) => Ui.Node(scene, null, Root.Name, new RectF(0, 0, Canvas.Width, Canvas.Height));
}
