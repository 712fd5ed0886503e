using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Reelix.Game.Tests.Fakes;

namespace Reelix.Game.Tests.Slot;

/// <summary>
/// A slot presenter on a headless host: recording view, sounds and tagger, queued random numbers, the real
/// settings service, board and prompt texts, in-memory preferences and the scene's manual clock.
/// </summary>
internal sealed class PresenterRig : IDisposable
{
    public const string SceneName = "Slot";

    private readonly List<string> _infoLines = [];

    public PresenterRig(JackpotGameSettings? settings = null, IQuestionService? questions = null, IPreferences? preferences = null)
    {
        Preferences = preferences ?? new InMemoryPreferences();
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Preferences = Preferences });
        Host.Log.MessageReceivedThreaded += (condition, _, type) =>
        {
            if (type == LogType.Log)
            {
                _infoLines.Add(condition);
            }
        };
        Host.RegisterScene(SceneName, _ => { });
        Host.LoadScene(SceneName);
        Questions = questions ?? new QuestionBankStub();
        Settings.SetSettings(settings ?? SlotSettings.Create());
        Presenter = CreatePresenter();
    }

    public HeadlessHost Host { get; }

    public IPreferences Preferences { get; }

    public FakeReelixView View { get; } = new();

    public RecordingSoundManager Sounds { get; } = new();

    public QueueRandomService Random { get; } = new();

    public RecordingTagger Tagger { get; } = new();

    public IQuestionService Questions { get; }

    public GameSettingsService Settings { get; } = new();

    public SlotRepository Board { get; } = new(new SlotCategoryColumnBuilder());

    public TextRepository Texts { get; } = new();

    public ReelixPresenter Presenter { get; private set; }

    /// <summary>Information lines of the log, in order.</summary>
    public IReadOnlyList<string> InfoLines => _infoLines;

    public IEnumerable<string> Warnings => Host.Log.Entries.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message);

    public int SceneLoads => Host.Services.Scenes.LoadCount;

    /// <summary>What the main menu does before a game: settings, turns, the lock switch; then the game starts.</summary>
    public void Start(int turns = 3, bool lockOn = true)
    {
        Settings.SetTurns(turns);
        Settings.SetActiveX(lockOn);
        Presenter.StartGame();
    }

    /// <summary>Presses spin with the reels stopping at the given positions.</summary>
    public void Spin(int left, int middle, int right)
    {
        Random.Enqueue(left, middle, right);
        Presenter.OnSpinButtonPressed();
    }

    /// <summary>Presses spin and ends it, as the screen does once the reels rest.</summary>
    public void SpinAndLand(int left, int middle, int right)
    {
        Spin(left, middle, right);
        Presenter.OnSpinComplete();
    }

    /// <summary>
    /// Stops for a pay line of the given symbols: a category where its strip holds it, Bonko at position 4, and a
    /// lock put on position 2 of that strip (clear of the windows of stop 6, the stop queued for free re-spins).
    /// </summary>
    public int[] StopsFor(params SlotCategoryType[] payline)
    {
        var stops = new int[payline.Length];
        for (var column = 0; column < payline.Length; column++)
        {
            if (payline[column] == SlotCategoryType.Locked)
            {
                Board.SetLockedSlot(column, 2);
                stops[column] = 2;
            }
            else
            {
                stops[column] = Array.IndexOf(Board.GetColumn(column), (int)payline[column]);
            }
        }

        return stops;
    }

    /// <summary>Clicks a cell; the bank's question at <paramref name="questionIndex"/> is drawn if one is asked.</summary>
    public void Pick(int buttonId, int questionIndex = 0)
    {
        Random.Enqueue(questionIndex);
        Presenter.OnClickButtonSlot(buttonId);
    }

    public void Answer(bool correct) => Presenter.OnQuestionAnswered(correct, View.QuestionsShown[^1]);

    /// <summary>A new presenter on the same preferences, as after a scene reload.</summary>
    public ReelixPresenter CreatePresenter() =>
        Presenter = new ReelixPresenter(View, Sounds, Random, Questions, Settings, Board, Texts, Tagger);

    public void Dispose() => Host.Dispose();
}
