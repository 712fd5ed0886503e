using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The tutorial popup: four pages that teach the game, each with an illustration made of the game's symbols.</summary>
internal static class TutorialBuilder
{
    private const float PanelHeight = 872f + Ui.PopupMargin;

    public static TutorialPopup Build(Scene scene, SymbolArt art, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, TutorialParts.Root.Name, comfort, PanelHeight);
        var panel = root.FindChild(Ui.PanelName)!;
        var pages = new List<SceneObject>
        {
            Page(scene, panel, 0, "¡Bienvenido a Reelix!", "Pulsa Spin (o Espacio; en el mando, Start) para girar los tres rodillos. Cada giro gasta un turno.", [SlotCategoryType.Sport, SlotCategoryType.Art, SlotCategoryType.Geography], art),
            Page(scene, panel, 1, "Elige una categoría", "Toca una casilla con categoría, o llega a ella con las flechas o la cruceta y pulsa Intro o A. Luego responde antes de que se acabe el tiempo.", [SlotCategoryType.Science, SlotCategoryType.History, SlotCategoryType.Entertainment], art),
            Page(scene, panel, 2, "Bonko o candado", "Si aciertas, la casilla se convierte en Bonko. Si fallas, queda bloqueada con un candado.", [SlotCategoryType.Bonko, SlotCategoryType.Locked, SlotCategoryType.Bonko], art),
            Page(scene, panel, 3, "¡Haz Jackpot!", "Alinea 3 Bonkos en la línea central para ganar. Tres categorías iguales te dan un giro extra.", [SlotCategoryType.Bonko, SlotCategoryType.Bonko, SlotCategoryType.Bonko], art),
        };
        for (var i = 1; i < pages.Count; i++)
        {
            pages[i].SetActive(false);
        }

        var continueButton = Ui.Button(scene, panel, TutorialParts.ContinueButton.Name, new RectF(60, 690, 480, 96), Palette.Primary, "Continuar", 44f);
        var skipButton = Ui.Button(scene, panel, TutorialParts.SkipButton.Name, new RectF(160, 800, 280, 72), Palette.Disabled, "Saltar", 34f);

        root.BindKeys(continueButton).OnMain(continueButton).OnConfirm(continueButton).OnBack(skipButton);
        var popup = root.AddComponent<TutorialPopup>();
        popup.continueButton = continueButton;
        popup.skipButton = skipButton;
        popup.pages = pages;
        return popup;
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
        Ui.Text(scene, page, "PageNumber", new RectF(20, 610, 560, 50), $"{index + 1} / 4", 28f, Palette.Disabled);
        return page;
    }
}
