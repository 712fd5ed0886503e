using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The popup that asks before leaving a game.</summary>
internal sealed class QuitPopupUnit : PopupUnit<QuitPopup>
{
    public override NodePath Root => QuitPopupParts.Root;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(QuitPopupParts));

    protected override float PanelHeight => 484f + Ui.PopupMargin;

    protected internal override QuitPopup Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 80), Texts.Quit.Title, 64f, Palette.Secondary);
        var text = Ui.Text(scene, panel, QuitPopupParts.Text.Name, new RectF(40, 120, 520, 150), string.Empty, 36f, Palette.TextOnLight);
        var confirm = Ui.Button(scene, panel, QuitPopupParts.ConfirmExitButton.Name, new RectF(PopupLayout.ButtonLeft, 290, 480, 88), Palette.Danger, Texts.Quit.Confirm, 40f);
        var carryOn = Ui.Button(scene, panel, QuitPopupParts.ContinueButton.Name, new RectF(PopupLayout.ButtonLeft, 396, 480, 88), Palette.Primary, Texts.Quit.Continue, 40f);
        root.BindKeys(carryOn).OnBack(carryOn);
        return new QuitPopup(root, text, confirm, carryOn);
    }
}
