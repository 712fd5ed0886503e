using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Analytics.Taggers;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Corvane.Sound;

namespace Corvane.Scripts.Domain;

/// <summary>The composition root of the slot game scene: runs once per scene load and wires everything by hand.</summary>
public sealed class AppContext : Component
{
    public const string GAME_ID = "reelix";

    public MainMenuView? mainMenuView;
    public ReelixView? reelixView;
    public JackpotGameSettings? jackpotGameSettings;
    public SoundManager? soundManager;
    public SceneObject? surveyPopUp;
    public SettingsCornerView? settingsCorner;
    public ComfortChoices? comfort;

    /// <summary>Keys, survey address and analytics clients of this installation.</summary>
    public ReelixDeployment? deployment;

    /// <summary>The question bank read by the launcher; null reads it from the scene's resources.</summary>
    public IQuestionService? questionBank;

    /// <summary>The reel strips every game starts from.</summary>
    public ISlotCategoryColumnBuilder slotColumns = new SlotCategoryColumnBuilder();

    public string UNIQUE_USER_ID = string.Empty;

    private IEventTagger? _tagger;
    private IEventTagger? _appsFlayerTagger;

    /// <summary>The tagger every game event goes through (Amplitude).</summary>
    public IEventTagger Tagger => _tagger ?? throw new InvalidOperationException("The scene has not started.");

    public IEventTagger AppsFlyerTagger => _appsFlayerTagger ?? throw new InvalidOperationException("The scene has not started.");

    private string API_KEY => Deployment.AmplitudeApiKey;

    private string APPS_FLYER_DEV_KEY => Deployment.AppsFlyerDevKey;

    private ReelixDeployment Deployment => deployment ?? throw new InvalidOperationException("The scene has no deployment settings.");

    /// <summary>
    /// Activates the survey popup, unless this installation has no survey address at all: then there is nothing
    /// to answer, and the popup would only ask in vain. (An address that is set but cannot be opened is a fault
    /// of the installation, warned about when it is used; the popup still asks then.)
    /// </summary>
    public void OpenSurveyPopUp()
    {
        if (!string.IsNullOrWhiteSpace(Deployment.SurveyAddress))
        {
            surveyPopUp!.SetActive(true);
        }
    }

    /// <summary>Tags the survey-start event, then opens the survey form.</summary>
    public void OpenSurvey(string reason)
    {
        var properties = new Properties();
        properties.Add("game_id", GAME_ID);
        properties.Add("reason", reason);
        Tagger.TagEvent(EventCategories.Gameplay.GetPrefix() + "_start_quiz", properties);
        Scene.Services.Browser.Open(Deployment.SurveyAddress);
    }

    protected override void OnStart()
    {
        var preferences = Scene.Services.Preferences;
        UNIQUE_USER_ID = preferences.GetString("UniqueUserId");
        if (string.IsNullOrEmpty(UNIQUE_USER_ID))
        {
            UNIQUE_USER_ID = Guid.NewGuid().ToString();
            preferences.SetString("UniqueUserId", UNIQUE_USER_ID);
        }

        _tagger = GetTagger();
        var properties = new Properties();
        properties.Add("game_id", GAME_ID);
        _tagger.SetUserId(UNIQUE_USER_ID);
        _tagger.SetUserProperties(properties);

        _appsFlayerTagger = GetAppsFlyerTagger();
        _appsFlayerTagger.SetUserId(UNIQUE_USER_ID);
        _appsFlayerTagger.SetUserProperties(properties);

        // Before the music starts, so it starts at the player's volume (or muted).
        var playerSettings = new PlayerSettings(preferences, Scene.Services.Audio, Scene.Services.Window, comfort!);
        playerSettings.Apply();
        settingsCorner!.Init(playerSettings, soundManager!);
        SceneObject.AddComponent(new KeyBindings { Global = true })
            .On(Key.M, playerSettings.ToggleMuted)
            .On(Key.F11, playerSettings.ToggleFullscreen);

        mainMenuView!.Show();
        reelixView!.Hide();

        var randomService = new EngineRandomService();
        var gameSettingsService = new GameSettingsService();
        var slotRepository = new SlotRepository(slotColumns);
        var questionService = questionBank ?? new QuestionService();
        var textRepository = new TextRepository();

        mainMenuView.Init(gameSettingsService, jackpotGameSettings!, soundManager!, StartGame);
        reelixView.Init(randomService, soundManager!, questionService, gameSettingsService, slotRepository, textRepository, _tagger, OpenSurveyPopUp);
        soundManager!.PlaySound(nameof(SoundType.Music), true, false);
    }

    private EventTagger GetTagger() => EventTagger.With(new AmplitudeTagger(API_KEY, Deployment.Amplitude));

    private EventTagger GetAppsFlyerTagger() => EventTagger.With(new AppsFlyerTagger(APPS_FLYER_DEV_KEY, string.Empty, Deployment.AppsFlyer, debugMode: false));

    private void StartGame()
    {
        mainMenuView!.Hide();
        reelixView!.StartGame();
    }
}
