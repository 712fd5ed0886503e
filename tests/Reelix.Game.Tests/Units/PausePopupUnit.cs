/*
 * Builds a pause popup with a title and one resume button inside the panel that the base class
 * provides. The button hides the root instead of destroying it, so the popup can be shown again.
 */
using Corvane.Scripts.EngineDelivery.Views;
using R3;

namespace Reelix.Game.Tests.Units;

/// <summary>A popup the game does not have, written word for word as docs/ARCHITECTURE.md shows a new one.</summary>
internal sealed class PausePopupUnit : PopupUnit<SceneObject>
{
    public override NodePath Root => PausePopupParts.Root;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(PausePopupParts));

    protected override float PanelHeight => 360f;

    protected internal override SceneObject Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 90), "Pausa", 64f, Palette.Secondary);
        var resume = Ui.Button(scene, panel, PausePopupParts.ResumeButton.Name, new RectF(60, 200, 480, 96), Palette.Primary, "Seguir", 44f);
        resume.OnClick.Subscribe(_ => root.SetActive(false));
        // The back key is tied to the same button, so both ways of closing share one handler.
        root.BindKeys(resume).OnBack(resume);
        return root;
    }
}
