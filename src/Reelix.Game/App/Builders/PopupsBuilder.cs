using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>The popups of the slot game: win, quit, game over, buy more turns and the survey.</summary>
internal static class PopupsBuilder
{
    private const float PanelLeft = 60f;

    public static void BuildWin(Scene scene, SymbolArt art, ReelixView view, IReadOnlyList<Color> confettiColours, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, WinPopupParts.Root.Name, comfort, 794f + Ui.PopupMargin);
        var panel = root.FindChild(Ui.PanelName)!;
        var top = panel.Rect.Y;
        var confetti = Ui.Node(scene, root, WinPopupParts.Confetti.Name, new RectF(340, top + 120, 40, 40));
        for (var i = 0; i < 36; i++)
        {
            Ui.Picture(scene, confetti, WinPopupParts.PieceName(i), new RectF(0, 0, 34, 34), art.Glyph("Star"), confettiColours[i % confettiColours.Count]);
        }

        confetti.AddComponent(new ConfettiBurst { comfort = comfort });

        var title = Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 110), "¡JACKPOT!", 92f, Palette.Gold);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 6f;
        title.Wrap = false;
        var mascot = Ui.Picture(scene, panel, "Mascot", new RectF(170, 140, 260, 260), art.Mascot);
        var dance = new TweenClip(0.9f, (node, t) => node.Scale = 1f + (0.07f * MathF.Abs(MathF.Sin(t * MathF.PI))), loop: true);
        mascot.SceneObject.AddComponent<Animator>().AddClip("Dance", new StillWhenReduced(dance, comfort)).SetTrigger("Dance");
        Ui.Text(scene, panel, "Subtitle", new RectF(30, 410, 540, 60), "¡Alineaste 3 Bonkos!", 40f, Palette.TextOnLight);
        view.jackpotPrizeText = Ui.Text(scene, panel, WinPopupParts.JackpotPrizeText.Name, new RectF(30, 470, 540, 110), "¡El premio es tuyo!", 44f, Palette.Secondary);
        view.takeJackpotButton = Ui.Button(scene, panel, WinPopupParts.TakeJackpotButton.Name, new RectF(PanelLeft, 600, 480, 96), Palette.Gold, "Cobrar premio", 42f, Palette.GoldDark);
        view.replayButton = Ui.Button(scene, panel, WinPopupParts.ReplayButton.Name, new RectF(PanelLeft, 710, 480, 84), Palette.Primary, "Jugar de nuevo", 38f);
        root.BindKeys(view.takeJackpotButton).OnBack(view.takeJackpotButton);
        view.winPopupView = root;
    }

    public static void BuildQuit(Scene scene, ReelixView view, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, QuitPopupParts.Root.Name, comfort, 484f + Ui.PopupMargin);
        var panel = root.FindChild(Ui.PanelName)!;
        Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 80), "¿Salir?", 64f, Palette.Secondary);
        view.quitPopupText = Ui.Text(scene, panel, QuitPopupParts.Text.Name, new RectF(40, 120, 520, 150), string.Empty, 36f, Palette.TextOnLight);
        view.confirmExitButton = Ui.Button(scene, panel, QuitPopupParts.ConfirmExitButton.Name, new RectF(PanelLeft, 290, 480, 88), Palette.Danger, "Salir", 40f);
        view.continueButton = Ui.Button(scene, panel, QuitPopupParts.ContinueButton.Name, new RectF(PanelLeft, 396, 480, 88), Palette.Primary, "Seguir jugando", 40f);
        root.BindKeys(view.continueButton).OnBack(view.continueButton);
        view.quitPopup = root;
    }

    public static void BuildGameOver(Scene scene, SymbolArt art, ReelixView view, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, GameOverPopupParts.Root.Name, comfort, 566f + Ui.PopupMargin);
        var panel = root.FindChild(Ui.PanelName)!;
        Ui.Text(scene, panel, "Title", new RectF(20, 30, 560, 90), "¡Fin del juego!", 64f, Palette.Danger);
        Ui.Picture(scene, panel, "Lock", new RectF(220, 130, 160, 160), art.Symbol(SlotCategoryType.Locked));
        Ui.Text(scene, panel, "Message", new RectF(40, 300, 520, 130), "Un candado cayó en la línea de premio y la partida terminó.", 34f, Palette.TextOnLight);
        view.restartButton = Ui.Button(scene, panel, GameOverPopupParts.RestartButton.Name, new RectF(PanelLeft, 470, 480, 96), Palette.Primary, "Reintentar", 44f);
        root.BindKeys(view.restartButton).OnBack(view.restartButton);
        view.gameOverPopup = root;
    }

    public static void BuildBuyMoreTurns(Scene scene, SymbolArt art, ReelixView view, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, BuyMoreTurnsPopupParts.Root.Name, comfort, 610f + Ui.PopupMargin);
        var panel = root.FindChild(Ui.PanelName)!;
        var title = Ui.Text(scene, panel, BuyMoreTurnsPopupParts.Title.Name, new RectF(20, 30, 560, 90), "¡Sin giros!", 72f, Palette.Gold);
        title.OutlineColor = Palette.GoldDark;
        title.OutlineWidth = 5f;
        for (var i = 0; i < 3; i++)
        {
            Ui.Picture(scene, panel, $"Coin{i}", new RectF(150 + (i * 110), 140, 100, 100), art.Glyph("Coin"));
        }

        Ui.Text(scene, panel, "Money", new RectF(20, 250, 560, 70), "$$$", 56f, Palette.GoldDark);
        var description = Ui.Text(scene, panel, BuyMoreTurnsPopupParts.DescriptionText.Name, new RectF(40, 318, 520, 180), "Te quedaste sin giros. ¡Consigue más para seguir buscando el Jackpot!", 34f, Palette.TextOnLight);
        var buy = Ui.Button(scene, panel, BuyMoreTurnsPopupParts.BuyButton.Name, new RectF(PanelLeft, 510, 480, 100), Palette.Gold, "Comprar giros", 44f, Palette.GoldDark);
        var carryOn = Ui.Button(scene, panel, BuyMoreTurnsPopupParts.ContinueButton.Name, new RectF(PanelLeft, 626, 480, 84), Palette.Primary, "Seguir jugando", 38f);
        var popup = root.AddComponent<BuyMoreTurnsPopup>();
        popup.buyButton = buy;
        popup.descriptionText = description;
        popup.continueButton = carryOn;
        popup.titleText = title;
        popup.panel = panel;
        popup.goOnTitle = "¡Tres candados!";
        // With turns left the buy button still leaves the game; the text says so before the player presses it.
        popup.goOnDescription = "Los candados cerraron la línea de premio. Con «Seguir jugando» sigues esta partida; «Comprar giros» la termina y te lleva al menú.";
        root.BindKeys().OnBack(() => (popup.OffersToGoOn ? carryOn : buy).Click());
        view.buyMoreTurnsPopup = popup;
    }

    public static SceneObject BuildSurvey(Scene scene, SymbolArt art, ComfortChoices comfort)
    {
        var root = Ui.Popup(scene, null, SurveyPopupParts.Root.Name, comfort, 604f + Ui.PopupMargin);
        var panel = root.FindChild(Ui.PanelName)!;
        Ui.Picture(scene, panel, "Mascot", new RectF(225, 30, 150, 150), art.Mascot);
        Ui.Text(scene, panel, "Title", new RectF(30, 190, 540, 120), "¿Nos ayudas con una encuesta corta?", 44f, Palette.Secondary);
        Ui.Text(scene, panel, "Message", new RectF(40, 316, 520, 90), "Tu opinión nos ayuda a mejorar Reelix. Solo te llevará un minuto.", 30f, Palette.TextOnLight).Bold = false;
        var quiz = Ui.Button(scene, panel, SurveyPopupParts.QuizButton.Name, new RectF(PanelLeft, 426, 480, 88), Palette.Primary, "Responder", 42f);
        var close = Ui.Button(scene, panel, SurveyPopupParts.CloseButton.Name, new RectF(PanelLeft, 530, 480, 74), Palette.Disabled, "Ahora no", 36f);
        var presenter = root.AddComponent<QuizPopUpPresenter>();
        presenter.quizButton = quiz;
        presenter.closeButton = close;
        presenter.PopUpGO = root;
        root.BindKeys(close).OnBack(close);
        return root;
    }
}
