using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;
using R3;

/// <summary>
/// Offers more turns; its buy button runs the slot screen's callback, which leaves the game. Opened by three locks
/// while the game can go on, it also offers to carry on, which closes it and leaves the game as it was.
/// </summary>
public sealed class BuyMoreTurnsPopup : Component
{
    public Button? buyButton;
    public Label? descriptionText;

    /// <summary>Shown only while the game can go on; closes the popup.</summary>
    public Button? continueButton;
    public Label? titleText;

    /// <summary>The popup's panel, grown to hold the continue button when that shows.</summary>
    public SceneObject? panel;

    public string goOnTitle = string.Empty;
    public string goOnDescription = string.Empty;

    private IGameSettingsService? _gameSettingsService;
    private Action _onBuyButtonCallback = () => { };
    private string _outOfTurnsTitle = string.Empty;
    private string _outOfTurnsDescription = string.Empty;

    /// <summary>Whether the popup offers to carry on with the game.</summary>
    public bool OffersToGoOn => continueButton is { SceneObject.ActiveSelf: true };

    public void Init(IGameSettingsService gameSettingsService, Action onBuyButtonCallback)
    {
        _gameSettingsService = gameSettingsService;
        _onBuyButtonCallback = onBuyButtonCallback;
        _outOfTurnsTitle = titleText?.Text ?? string.Empty;
        _outOfTurnsDescription = descriptionText?.Text ?? string.Empty;
        buyButton!.OnClick.Subscribe(_ => _onBuyButtonCallback());
        continueButton?.OnClick.Subscribe(_ => Hide());
    }

    /// <summary>
    /// Shows the popup. At the end of the turns the settings' description replaces the scene text when the
    /// designer wrote one; while the game can go on it offers to carry on, with a text of its own.
    /// </summary>
    /// <param name="canGoOn">Whether the player can still act in this game (a pick is open).</param>
    public void Show(bool canGoOn = false)
    {
        var description = _gameSettingsService?.GetBuyTurnDescription();
        if (descriptionText is not null)
        {
            descriptionText.Text = canGoOn ? goOnDescription : string.IsNullOrWhiteSpace(description) ? _outOfTurnsDescription : description;
        }

        if (titleText is not null)
        {
            titleText.Text = canGoOn ? goOnTitle : _outOfTurnsTitle;
        }

        if (continueButton is not null)
        {
            continueButton.SceneObject.SetActive(canGoOn);
            FitPanel(canGoOn ? continueButton : buyButton!);
        }

        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void FitPanel(Button lowest)
    {
        if (panel is null)
        {
            return;
        }

        var height = lowest.SceneObject.Rect.Y + lowest.SceneObject.Rect.Height + Ui.PopupMargin;
        panel.Rect = new RectF(panel.Rect.X, (Canvas.Height - height) / 2f, panel.Rect.Width, height);
    }
}
