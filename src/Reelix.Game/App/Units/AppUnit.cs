using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Sound;
using AppContext = Corvane.Scripts.Domain.AppContext;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The scene's composition root and its sound manager, on a node that draws and takes nothing.</summary>
internal sealed class AppUnit(MainMenu menu, ReelixView view, QuizPopUpPresenter survey, JackpotGameSettings settings, ComfortChoices comfort, ReelixSceneOptions options) : SceneUnit<AppContext>
{
    public override NodePath Root => ReelixSceneParts.App;

    public override UnitLayer Layer => UnitLayer.Service;

    public override IEnumerable<NodePath> Parts => [ReelixSceneParts.App, ReelixSceneParts.SoundManager];

    internal override SceneObject MakeRoot(Scene scene, ComfortChoices comfort) => Ui.Node(scene, null, Root.Name, new RectF(0, 0, 0, 0));

    protected internal override AppContext Build(Scene scene, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = scene.CreateObject(ReelixSceneParts.SoundManager.Name, root).AddComponent(new SoundManager { sounds = SoundList.Load(scene.Services.Resources) });
        return root.AddComponent(new AppContext(menu, view, survey, sounds, settings, comfort, options));
    }
}
