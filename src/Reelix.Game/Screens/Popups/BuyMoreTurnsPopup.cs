using Corvane.Engine;
using Corvane.Scripts.Services;
using R3;

/// <summary>Offered when the turns run out; its button runs the slot screen's callback, which leaves the game.</summary>
public sealed class BuyMoreTurnsPopup : Component
{
    public Button? buyButton;
    public Label? descriptionText;

    private IGameSettingsService? _gameSettingsService;
    private Action _onBuyButtonCallback = () => { };

    public void Init(IGameSettingsService gameSettingsService, Action onBuyButtonCallback)
    {
        _gameSettingsService = gameSettingsService;
        _onBuyButtonCallback = onBuyButtonCallback;
        buyButton!.OnClick.Subscribe(_ => _onBuyButtonCallback());
    }

    /// <summary>Shows the popup; the settings' description replaces the scene text when the designer wrote one.</summary>
    public void Show()
    {
        var description = _gameSettingsService?.GetBuyTurnDescription();
        if (!string.IsNullOrWhiteSpace(description) && descriptionText is not null)
        {
            descriptionText.Text = description;
        }

        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
