using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The popup that offers more turns, and while the game can go on, to carry on.</summary>
internal sealed class BuyMoreTurnsPopupUnit(SymbolArt art) : PopupUnit<BuyMoreTurnsPopup>
{
    public override NodePath Root => BuyMoreTurnsPopupParts.Root;

    public override IEnumerable<NodePath> Parts => FieldsOf(typeof(BuyMoreTurnsPopupParts));

    protected override float PanelHeight => 610f + Ui.PopupMargin;

    protected internal override BuyMoreTurnsPopup Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        var title = Ui.Text(scene, panel, BuyMoreTurnsPopupParts.Title.Name, new RectF(20, 30, 560, 90), Texts.BuyMoreTurns.Title, 72f, Palette.Gold);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 5f;
        for (var i = 0; i < 3; i++)
        {
            Ui.Picture(scene, panel, $"Coin{i}", new RectF(150 + (i * 110), 140, 100, 100), art.Glyph("Coin"));
        }

        Ui.Text(scene, panel, "Money", new RectF(20, 250, 560, 70), Texts.BuyMoreTurns.Money, 56f, Palette.GoldDark);
        var description = Ui.Text(scene, panel, BuyMoreTurnsPopupParts.DescriptionText.Name, new RectF(40, 318, 520, 180), Texts.BuyMoreTurns.Description, 34f, Palette.TextOnLight);
        var buy = Ui.Button(scene, panel, BuyMoreTurnsPopupParts.BuyButton.Name, new RectF(PopupLayout.ButtonLeft, 510, 480, 100), Palette.Gold, Texts.BuyMoreTurns.Buy, 44f, Palette.GoldDark);
        var carryOn = Ui.Button(scene, panel, BuyMoreTurnsPopupParts.ContinueButton.Name, new RectF(PopupLayout.ButtonLeft, 626, 480, 84), Palette.Primary, Texts.BuyMoreTurns.Continue, 38f);
        var goOn = new BuyMoreTurnsPopup.GoOnTexts(Texts.BuyMoreTurns.GoOnTitle, Texts.BuyMoreTurns.GoOnDescription);
        var popup = root.AddComponent(new BuyMoreTurnsPopup(panel, title, description, buy, carryOn, goOn));
        root.BindKeys().OnBack(() => (popup.OffersToGoOn ? carryOn : buy).Click());
        return popup;
    }
}
