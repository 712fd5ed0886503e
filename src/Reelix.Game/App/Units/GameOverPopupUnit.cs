using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The popup shown when a lock on the pay line ends the game.</summary>
internal sealed class GameOverPopupUnit(SymbolArt art) : PopupUnit<GameOverPopup>
{
    public override NodePath Root => GameOverPopupParts.Root;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(GameOverPopupParts));

    protected override float PanelHeight => 566f + Ui.PopupMargin;

    protected internal override GameOverPopup Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 90), Texts.GameOver.Title, 64f, Palette.Danger);
        Ui.Picture(scene, panel, "Lock", new RectF(220, 130, 160, 160), art.Symbol(SlotCategoryType.Locked));
        Ui.Text(scene, panel, "Message", new RectF(40, 300, 520, 130), Texts.GameOver.Message, 34f, Palette.TextOnLight);
        var restart = Ui.Button(scene, panel, GameOverPopupParts.RestartButton.Name, new RectF(PopupLayout.ButtonLeft, 470, 480, 96), Palette.Primary, Texts.GameOver.Restart, 44f);
        root.BindKeys(restart).OnBack(restart);
        return new GameOverPopup(root, restart);
    }
}
