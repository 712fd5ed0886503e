using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The tutorial popup: four pages that teach the game, each with an illustration made of the game's symbols.</summary>
internal sealed class TutorialUnit(SymbolArt art) : PopupUnit<TutorialPopup>
{
    public override NodePath Root => TutorialParts.Root;

    public override IEnumerable<NodePath> Parts => [.. FieldsOf(typeof(TutorialParts)), .. Enumerable.Range(1, TutorialParts.PageCount).Select(TutorialParts.Page)];

    protected override float PanelHeight => 872f + Ui.PopupMargin;

    protected internal override TutorialPopup Build(Scene scene, SceneObject root)
    {
        var panel = PanelOf(root);
        SlotCategoryType[][] illustrations =
        [
            [SlotCategoryType.Sport, SlotCategoryType.Art, SlotCategoryType.Geography],
            [SlotCategoryType.Science, SlotCategoryType.History, SlotCategoryType.Entertainment],
            [SlotCategoryType.Bonko, SlotCategoryType.Locked, SlotCategoryType.Bonko],
            [SlotCategoryType.Bonko, SlotCategoryType.Bonko, SlotCategoryType.Bonko],
        ];
        var pages = Texts.Tutorial.Pages.Select((page, i) => Page(scene, panel, i, page.Title, page.Text, illustrations[i], art)).ToList();
        for (var i = 1; i < pages.Count; i++)
        {
            pages[i].SetActive(false);
        }

        var continueButton = Ui.Button(scene, panel, TutorialParts.ContinueButton.Name, new RectF(60, 690, 480, 96), Palette.Primary, Texts.Tutorial.Continue, 44f);
        var skipButton = Ui.Button(scene, panel, TutorialParts.SkipButton.Name, new RectF(160, 800, 280, 72), Palette.Disabled, Texts.Tutorial.Skip, 34f);

        root.BindKeys(continueButton).OnMain(continueButton).OnConfirm(continueButton).OnBack(skipButton);
        return root.AddComponent(new TutorialPopup(continueButton, skipButton, pages));
    }

    private static SceneObject Page(Scene scene, SceneObject panel, int index, string title, string text, SlotCategoryType[] symbols, SymbolArt art)
    {
        var page = Ui.Node(scene, panel, TutorialParts.PageName(index + 1), new RectF(0, 0, 600, 680));
        Ui.Text(scene, page, "Title", new RectF(20, 36, 560, 90), title, 56f, Palette.Secondary);
        var strip = Ui.Panel(scene, page, "Illustration", new RectF(60, 150, 480, 200), Palette.Cabinet, 28f);
        strip.OutlineColor = Palette.Gold;
        strip.OutlineWidth = 5f;
        for (var i = 0; i < symbols.Length; i++)
        {
            Ui.Picture(scene, strip.SceneObject, $"Symbol{i}", new RectF(24 + (i * 148), 24, 136, 152), art.Symbol(symbols[i]));
        }

        Ui.Text(scene, page, "Text", new RectF(40, 380, 520, 220), text, 36f, Palette.TextOnLight);
        Ui.Text(scene, page, "PageNumber", new RectF(20, 610, 560, 50), Texts.Tutorial.PageNumber(index + 1, TutorialParts.PageCount), 28f, Palette.Disabled);
        return page;
    }
}
