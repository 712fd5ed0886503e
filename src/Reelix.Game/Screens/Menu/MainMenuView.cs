using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The main menu: play configures the settings service and starts a game; the survey button opens the form.</summary>
/// <param name="turns">How many turns a new game gets.</param>
/// <param name="surveyAddress">The survey form's address (a deployment setting).</param>
/// <param name="surveyUnavailableText">Shown, with the survey button disabled, when no address that can be opened is configured.</param>
public sealed class MainMenuView(Button playButton, Button surveyButton, Label surveyUnavailableText, int turns, string surveyAddress) : Component
{
    private IGameSettingsService? _gameSettingsService;
    private Action _onStartGameCallback = () => { };
    private ISoundManager? _soundManager;
    private JackpotGameSettings? _jackpotGameSettings;

    public void Init(IGameSettingsService gameSettingsService, JackpotGameSettings jackpotGameSettings, ISoundManager soundManager, Action onStartGameCallback)
    {
        _gameSettingsService = gameSettingsService;
        _jackpotGameSettings = jackpotGameSettings;
        _soundManager = soundManager;
        _onStartGameCallback = onStartGameCallback;
        playButton.OnClick.Subscribe(_ =>
        {
            _gameSettingsService.SetSettings(_jackpotGameSettings);
            OnPlayButtonClick();
        });
        surveyButton.OnClick.Subscribe(_ => Scene.Services.Browser.Open(surveyAddress));

        // Without an address a click would seem lost: the button says it cannot open anything.
        var canOpen = WebAddress.TryParse(surveyAddress, out _);
        surveyButton.Interactable = canOpen;
        surveyUnavailableText.SceneObject.SetActive(!canOpen);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private void OnPlayButtonClick()
    {
        _soundManager!.PlaySound(nameof(SoundType.ButtonClick), true, false);
        _gameSettingsService!.SetTurns(turns);
        _gameSettingsService.SetActiveX(true);
        _onStartGameCallback();
    }
}
