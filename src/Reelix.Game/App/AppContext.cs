using Corvane.Analytics;
using Corvane.Analytics.Taggers;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Scripts.Events;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.Domain;

/// <summary>The composition root of the slot game scene: runs once per scene load and wires everything by hand.</summary>
/// <param name="menu">The menu screen and its settings corner.</param>
/// <param name="reelixView">The slot screen.</param>
/// <param name="surveyPopUp">The popup that invites to the survey.</param>
/// <param name="soundManager">The scene's sounds.</param>
/// <param name="jackpotGameSettings">The designer's settings of the game.</param>
/// <param name="comfort">The player's comfort choices, which the settings corner changes.</param>
/// <param name="options">The installation's deployment, reel strips and question bank.</param>
public sealed class AppContext(
    MainMenu menu,
    ReelixView reelixView,
    QuizPopUpPresenter surveyPopUp,
    SoundManager soundManager,
    JackpotGameSettings jackpotGameSettings,
    ComfortChoices comfort,
    ReelixSceneOptions options) : Component
{
    /// <summary>This installation's player, kept in the preferences; set as the scene starts.</summary>
    public string UNIQUE_USER_ID { get; private set; } = string.Empty;

    private IEventTagger? _tagger;
    private IEventTagger? _appsFlayerTagger;

    /// <summary>The designer's settings this scene plays by.</summary>
    public JackpotGameSettings GameSettings => jackpotGameSettings;

    /// <summary>The question bank the launcher read; null when the scene reads its own as it starts.</summary>
    public IQuestionService? QuestionBank => options.Questions;

    /// <summary>The reel strips every game of this scene starts from.</summary>
    public ISlotCategoryColumnBuilder SlotColumns => options.Strips;

    /// <summary>The tagger every game event goes through (Amplitude).</summary>
    public IEventTagger Tagger => _tagger ?? throw new InvalidOperationException("The scene has not started.");

    public IEventTagger AppsFlyerTagger => _appsFlayerTagger ?? throw new InvalidOperationException("The scene has not started.");

    private string API_KEY => Deployment.AmplitudeApiKey;

    private string APPS_FLYER_DEV_KEY => Deployment.AppsFlyerDevKey;

    private ReelixDeployment Deployment => options.Deployment;

    /// <summary>
    /// Activates the survey popup, unless this installation has no survey address at all: then there is nothing
    /// to answer, and the popup would only ask in vain. (An address that is set but cannot be opened is a fault
    /// of the installation, warned about when it is used; the popup still asks then.)
    /// </summary>
    public void OpenSurveyPopUp()
    {
        if (!string.IsNullOrWhiteSpace(Deployment.SurveyAddress))
        {
            surveyPopUp.Show();
        }
    }

    /// <summary>Tags the survey-start event, then opens the survey form.</summary>
    public void OpenSurvey(string reason)
    {
        new GameEventLog(Tagger).Tag(new StartQuiz(reason));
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
        new GameEventLog(_tagger).SetUser(UNIQUE_USER_ID);
        _appsFlayerTagger = GetAppsFlyerTagger();
        new GameEventLog(_appsFlayerTagger).SetUser(UNIQUE_USER_ID);

        // Before the music starts, so it starts at the player's volume (or muted).
        var playerSettings = new PlayerSettings(preferences, Scene.Services.Audio, Scene.Services.Window, comfort);
        playerSettings.Apply();
        menu.Corner.Init(playerSettings, soundManager);
        SceneObject.AddComponent(new KeyBindings { Global = true })
            .On(Key.M, playerSettings.ToggleMuted)
            .On(Key.F11, playerSettings.ToggleFullscreen);

        surveyPopUp.Accepted.Subscribe(this, static (_, context) => context.OpenSurvey(GameEvents.Values.SurveyPopup));
        menu.View.Show();
        reelixView.Hide();

        var randomService = new EngineRandomService();
        var gameSettingsService = new GameSettingsService();
        var slotRepository = new SlotRepository(options.Strips);
        var questionService = options.Questions ?? new QuestionService();
        var textRepository = new TextRepository();

        menu.View.Init(gameSettingsService, jackpotGameSettings, soundManager, StartGame);
        reelixView.Init(randomService, soundManager, questionService, gameSettingsService, slotRepository, textRepository, _tagger, OpenSurveyPopUp);
        soundManager.PlaySound(nameof(SoundType.Music), true, false);
    }

    private EventTagger GetTagger() => EventTagger.With(new AmplitudeTagger(API_KEY, Deployment.Amplitude));

    private EventTagger GetAppsFlyerTagger() => EventTagger.With(new AppsFlyerTagger(APPS_FLYER_DEV_KEY, string.Empty, Deployment.AppsFlyer, debugMode: false));

    private void StartGame()
    {
        menu.View.Hide();
        reelixView.StartGame();
    }
}
