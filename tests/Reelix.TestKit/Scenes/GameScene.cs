using Corvane.Analytics.Clients;
using Corvane.Analytics.Testing;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Services;
using Corvane.Testing;
using AppContext = Corvane.Scripts.Domain.AppContext;

namespace Reelix.Testing;

/// <summary>
/// The real "Reelix" scene on a headless host, with recording analytics clients, played the way a player would:
/// by its published parts.
/// </summary>
public sealed class GameScene : IDisposable
{
    public const string SurveyAddress = GameSceneOptions.SurveyAddress;

    /// <summary>Long enough for every reel of a spin to rest and the left one to report.</summary>
    public static readonly TimeSpan SpinTime = TimeSpan.FromSeconds(4);

    private static readonly Lazy<Dictionary<string, string>> Solutions = new(LoadSolutions);

    private SceneUnits? _units;

    public GameScene(IPreferences? preferences = null, int seed = 7, string settings = ReelixSceneOptions.NormalSettings, string surveyAddress = SurveyAddress, ISlotCategoryColumnBuilder? strips = null)
        : this(new GameSceneOptions { Preferences = preferences, Seed = seed, Settings = settings, Survey = surveyAddress, Strips = strips })
    {
    }

    public GameScene(GameSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Amplitude = new RecordingAmplitudeClient(options.KeepCalls, CataloguedEvents.Require);
        AppsFlyer = new RecordingAppsFlyerClient(options.KeepCalls);
        AmplitudeClient = options.Amplitude ?? Amplitude;
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Canvas = ReelixGame.Canvas,
            Preferences = options.Preferences ?? new InMemoryPreferences(),
            Seed = options.Seed,
            Audio = options.Audio ?? new RecordingAudioBackend(),
            Browser = log => Browser = new RecordingBrowser(log),
            Window = Window,
            Log = options.Log,
            ResourceRoot = options.ResourceRoot,
            TextMetrics = options.TextMetrics,
            ThrowOnErrors = options.ThrowOnErrors,
        });
        var deployment = new ReelixDeployment
        {
            Amplitude = AmplitudeClient,
            AppsFlyer = AppsFlyer,
            AmplitudeApiKey = options.AmplitudeApiKey,
            SurveyAddress = options.Survey,
        };
        var sceneOptions = new ReelixSceneOptions { Deployment = deployment, SettingsAsset = options.Settings, Strips = options.Strips ?? new SlotCategoryColumnBuilder(), DesktopReducesMotion = options.DesktopReducesMotion };
        ReelixGame.Create(Host.Services, sceneOptions, units =>
        {
            options.AlsoBuild?.Invoke(units);
            _units = units;
        });
        Host.LoadScene(ReelixGame.FirstScene);
    }

    public HeadlessHost Host { get; }

    /// <summary>What the game asked the browser to open.</summary>
    public RecordingBrowser Browser { get; private set; } = null!;

    /// <summary>The fullscreen requests the game made.</summary>
    public RecordingWindowControls Window { get; } = new();

    /// <summary>The units of the scene loaded last, back to front.</summary>
    public SceneUnits Units => _units ?? throw new InvalidOperationException("The scene was not built.");

    /// <summary>Records the game's calls unless the options gave another client.</summary>
    public RecordingAmplitudeClient Amplitude { get; }

    public IAmplitudeClient AmplitudeClient { get; }

    public RecordingAppsFlyerClient AppsFlyer { get; }

    /// <summary>The game events the Amplitude client received, by key, session events left out.</summary>
    public List<string> EventKeys => Amplitude.Events.Select(entry => entry.Key).Where(key => key.StartsWith("gpy_", StringComparison.Ordinal)).ToList();

    public Scene Scene => Host.Scene;

    public AppContext App => Host.Get(ReelixSceneParts.App).GetComponent<AppContext>()
        ?? throw new InvalidOperationException("The scene has no composition root.");

    public ReelixView View => Host.Get(SlotScreenParts.Root).GetComponent<ReelixView>()
        ?? throw new InvalidOperationException("The slot screen has no view.");

    public ReelixPresenter Presenter => View.Presenter;

    public int Loads => Host.Services.Scenes.LoadCount;

    public bool MenuShown => Host.IsActive(MainMenuParts.Root);

    public bool SlotScreenShown => Host.IsActive(SlotScreenParts.Root);

    public bool QuestionShown => Host.IsActive(QuestionScreenParts.Root);

    public string SpinCaption => Host.Label(SlotScreenParts.SpinButtonLabel);

    public void Play()
    {
        Require(Host.Click(MainMenuParts.PlayButton), "the play button did not react");
        Host.Step();
    }

    /// <summary>Closes whatever popups the start of a game opened (tutorial, survey).</summary>
    public void DismissStartPopups()
    {
        if (Host.IsActive(TutorialParts.Root))
        {
            Require(Host.Click(TutorialParts.SkipButton), "the tutorial's skip button did not react");
        }

        if (Host.IsActive(SurveyPopupParts.Root))
        {
            Require(Host.Click(SurveyPopupParts.CloseButton), "the survey's close button did not react");
        }

        Host.Step();
    }

    /// <summary>Spins and waits until the reels rest, free spins after a pay line of only Bonko and locks included.</summary>
    public void Spin()
    {
        Require(Host.Click(SlotScreenParts.SpinButton), "the spin button did not react");
        var view = View;
        for (var spins = 0; spins < 10; spins++)
        {
            Host.Advance(SpinTime);
            if (view.CellsCanBePicked || view.Widgets.SpinButton.Interactable)
            {
                return;
            }
        }

        throw new InvalidOperationException("The reels never came to rest.");
    }

    /// <summary>Clicks the cells in order until one asks a question; returns its id, or -1 when none did.</summary>
    public int PickCategoryCell()
    {
        for (var cell = 0; cell < SlotScreenParts.CellCount; cell++)
        {
            Host.Click(SlotScreenParts.Cell(cell));
            if (QuestionShown)
            {
                Host.Step();
                return cell;
            }
        }

        return -1;
    }

    public void AnswerCorrectly() => Host.PressKey(Key.C);

    public void AnswerWrongly()
    {
        var right = RightAnswer();
        Require(Host.Click(QuestionScreenParts.Answer(right == 0 ? 1 : 0)), "an answer button did not react");
    }

    /// <summary>The position (0 to 3, top to bottom) of the right answer of the question on screen.</summary>
    public int RightAnswer()
    {
        var solution = Solutions.Value[Host.Label(QuestionScreenParts.CardText)];
        for (var i = 0; i < 4; i++)
        {
            if (Host.Label(QuestionScreenParts.AnswerText(i)) == solution)
            {
                return i;
            }
        }

        throw new InvalidOperationException("No answer is the solution.");
    }

    /// <summary>Waits out the round's end delay and a frame.</summary>
    public void FinishRound() => Host.Advance(1.5);

    public void Dispose() => Host.Dispose();

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }

    private static Dictionary<string, string> LoadSolutions()
    {
        using var log = new EngineLog();
        var data = new ResourceLoader(ResourceLoader.DefaultRoot, log).LoadAsset(QuestionService.FILE_PATH, QuestionsJsonContext.Default.QuestionsInMemoryData)!;
        var solutions = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var record in data.questionsLoaded!)
        {
            solutions[Question.FilterExtreDoubleQuotesInQuestionText(record.questionText!)] = record.solution!;
        }

        return solutions;
    }
}
