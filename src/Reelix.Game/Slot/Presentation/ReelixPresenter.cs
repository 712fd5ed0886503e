using System.Globalization;
using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Corvane.Scripts.Utils;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.Presentation;

/// <summary>
/// The rules and flow of one slot game: start, spins, the pay line, prizes, turns, the pick of a cell and the
/// outcome of its question. It drives the slot screen through <see cref="IReelixView"/>; every way out of a game
/// reloads the scene, so one presenter serves one game.
/// </summary>
public class ReelixPresenter
{
    public const int LEFT_COLUMN = 0;
    public const int MIDDLE_COLUMN = 1;
    public const int RIGHT_COLUMN = 2;
    public const string GAME_ID = "reelix";
    public const int GAMES_TO_POP_UP = 5;

    private const string TIMES_PLAYED_KEY = "TimesPlayed";
    private const string TUTORIAL_DONE_KEY = "TutorialDone2";
    private const string TUTORIAL_DONE = "DONE";
    private const int CELL_BUTTONS = 9;
    private const int CELLS_PER_WINDOW = 3;

    private static readonly TimeSpan CheckRewardDelay = TimeSpan.FromSeconds(1);

    // The win after an answer waits the single-precision 1.2 s the game was tuned with; at the clock's 100 ns
    // resolution that comes to 1.2 s exactly.
    private static readonly TimeSpan ShowRewardDelay = TimeSpan.FromSeconds((double)1.2f);

    protected readonly IReelixView _view;
    private readonly ISoundManager _soundManager;
    private readonly IRandomService _randomService;
    private readonly IQuestionService _questionService;
    private readonly IGameSettingsService _gameSettingsService;
    private readonly ISlotRepository _slotRepository;
    private readonly ITextRepository _textRepository;
    private readonly IEventTagger _tagger;
    private readonly SceneClock _clock;
    private int _currentTurn;
    private int _newTurnCost;
    private int _firstSlotIndex;
    private int _secondSlotIndex;
    private int _thirdSlotIndex;
    private readonly List<int> _slotCategoryValues = new(CELL_BUTTONS);
    private int _selectedButtonId;
    private bool _hasSpinned;
    private int _gamesStarted;
    private string _isTutorialDone = string.Empty;
    private TimeSpan _questionShownAt;

    /// <param name="clock">The clock of the delayed steps; by default the active scene's, so they end with the scene.</param>
    public ReelixPresenter(
        IReelixView view,
        ISoundManager soundManager,
        IRandomService randomService,
        IQuestionService questionService,
        IGameSettingsService gameSettingsService,
        ISlotRepository slotRepository,
        ITextRepository textRepository,
        IEventTagger tagger,
        SceneClock? clock = null)
    {
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _soundManager = soundManager ?? throw new ArgumentNullException(nameof(soundManager));
        _randomService = randomService ?? throw new ArgumentNullException(nameof(randomService));
        _questionService = questionService ?? throw new ArgumentNullException(nameof(questionService));
        _gameSettingsService = gameSettingsService ?? throw new ArgumentNullException(nameof(gameSettingsService));
        _slotRepository = slotRepository ?? throw new ArgumentNullException(nameof(slotRepository));
        _textRepository = textRepository ?? throw new ArgumentNullException(nameof(textRepository));
        _tagger = tagger ?? throw new ArgumentNullException(nameof(tagger));
        _clock = clock ?? Current.Scene.Clock;
        // A count below zero (left by an earlier overflow) would hold the survey back for two billion games.
        _gamesStarted = Math.Max(0, Current.Preferences.GetInt(TIMES_PLAYED_KEY));
    }

    /// <summary>Whether a spin came to rest and none of its cells was picked yet.</summary>
    public bool AwaitsCellPick => _hasSpinned;

    public void StartGame()
    {
        _hasSpinned = false;
        _currentTurn = _gameSettingsService.GetTotalTurns();
        _newTurnCost = _gameSettingsService.GetInitialTurnCost();
        _slotRepository.Reset();
        _view.ShowCurrentTurn(_currentTurn);
        _view.ShowSpinButton();
        _view.UpdateKeyText(_textRepository.GetText(TextKeys.START_GAME));
        ShowPrice();
        _view.HideQuitPopup();
        _view.HideGameOverPopup();
        SetSlotsSprites();
        if (_gameSettingsService.GetQuitButtonEnable())
        {
            _view.ShowQuitButton(_gameSettingsService.GetQuitButtonText());
        }
        else
        {
            _view.HideQuitButton();
        }

        var newGame = GameProperties();
        var cumulative = _gameSettingsService.IsCumulativePrize();
        newGame.Add(LocalOnlyProperties.Prefix + "mode", cumulative ? "cumulative" : "normal");
        newGame.Add(LocalOnlyProperties.Prefix + "game_over_rule", cumulative && _gameSettingsService.IsGameOverWithCrossInPayline() ? Yes : No);
        newGame.Add(LocalOnlyProperties.Prefix + "survey_offered", Math.Min(_gamesStarted, int.MaxValue - 1) + 1 >= GAMES_TO_POP_UP ? Yes : No);
        Tag("_new_game", newGame);
        CountGameForSurvey();
        ShowTutorial();
    }

    public void OnSpinButtonPressed()
    {
        SpinJackPot();
        if (_currentTurn == 0)
        {
            OnHomeButtonPressed();
            return;
        }

        var properties = GameProperties();
        properties.Add("tries", Boxed(_currentTurn));
        properties.Add("bonkos_qty", Boxed(_slotRepository.GetBonkosCount()));
        properties.Add(LocalOnlyProperties.Prefix + "payline", PaylineNames());
        Tag("_slot_try", properties);
        _currentTurn--;
        _view.ShowCurrentTurn(_currentTurn);
    }

    /// <summary>Judges the pay line of the spin that just came to rest, as it stands on the board.</summary>
    public void OnSpinComplete()
    {
        _hasSpinned = true;
        if (_gameSettingsService.IsCumulativePrize())
        {
            if (IsAnyLockedOnThePayLine() && _gameSettingsService.IsGameOverWithCrossInPayline())
            {
                _view.ShowGameOverPopup();
                return;
            }

            var amount = SaturatingMath.Multiply(_gameSettingsService.GetBonkoPrize(), GetTotalOfTypeInPayline(SlotCategoryType.Bonko));
            if (amount > 0)
            {
                _gameSettingsService.AddPrize(amount);
            }

            if (AllValuesAreEqual())
            {
                _gameSettingsService.MultiplyScore(JackpotMultiplier());
                _view.PayPrize(_gameSettingsService.GetPrize(), _currentTurn);
            }

            ShowPrice();
        }

        if (AllSlotsOccupiedInPayline())
        {
            SpinAutomatically();
            return;
        }

        if (!AllValuesAreEqual() || GetTotalOfTypeInPayline(SlotCategoryType.Locked) == 3)
        {
            _view.UpdateKeyText(_textRepository.GetText(TextKeys.SELECT_CATEGORY));
            if (_currentTurn == 0)
            {
                _view.ShowBuyTurnButton();
                _view.ShowTurnCost(_newTurnCost);
                _newTurnCost = SaturatingMath.Multiply(_newTurnCost, _newTurnCost);
            }

            if (GetTotalOfTypeInPayline(SlotCategoryType.Locked) == 3)
            {
                _view.ShowBuyMoreTurnsPopup();
                _view.ShowSpinButton();
            }

            return;
        }

        _view.TriggerPaylineAnimation();
        PlaySound(SoundType.Reward);
        CheckRewardWithDelay();
    }

    public void OnClickButtonSlot(int buttonId)
    {
        _selectedButtonId = buttonId;
        if (!_hasSpinned || buttonId is < 0 or >= CELL_BUTTONS)
        {
            return;
        }

        var category = (SlotCategoryType)_slotCategoryValues[buttonId];
        if (category is SlotCategoryType.Bonko or SlotCategoryType.Locked)
        {
            return;
        }

        var questions = _questionService.GetQuestionsBy(category);
        if (questions.Count == 0)
        {
            // A bank without this category must not end the game: the player can pick another cell.
            Current.Log.Warning($"The question bank has no question of category {category}; the pick of cell {buttonId} is ignored.");
            return;
        }

        PlaySound(SoundType.ButtonClick);
        var question = questions[_randomService.GetRandomNumber(0, questions.Count)];
        _questionShownAt = _clock.Elapsed;
        _view.ShowQuestionScreenWith(question);
        _hasSpinned = false;
    }

    public void OnQuestionAnswered(bool correct, Question question)
    {
        ArgumentNullException.ThrowIfNull(question);
        var selectedColumn = GetSelectedColumn();
        var slotIndex = GetSlotIndexFrom(selectedColumn);
        if (correct)
        {
            UpdateForCorrectAnswer(selectedColumn, slotIndex);
        }
        else
        {
            UpdateForIncorrectAnswer(selectedColumn, slotIndex);
        }

        _view.ShowSpinButton();
        _view.UpdateSlots(ShownWindow(LEFT_COLUMN), ShownWindow(MIDDLE_COLUMN), ShownWindow(RIGHT_COLUMN));
        SetSlotsSprites();

        var answer = GameProperties();
        answer.Add("category", question.Category);
        answer.Add("result", correct ? "win" : "lose");
        answer.Add(LocalOnlyProperties.Prefix + "question", question.Text);
        answer.Add(LocalOnlyProperties.Prefix + "answer_seconds", Math.Round((_clock.Elapsed - _questionShownAt).TotalSeconds, 3));
        Tag("_answer_sent", answer);

        if (_currentTurn == 0 && !AllValuesAreEqual())
        {
            var finish = GameProperties();
            finish.Add("tries", _gameSettingsService.GetTotalTurns());
            finish.Add("is_winner", false);
            Tag("_game_finish", finish);
            _view.ShowBuyMoreTurnsPopup();
        }
    }

    public void OnQuitButtonPressed() => _view.ShowQuitPopup(_gameSettingsService.GetQuitMessage());

    public void OnContinueButtonPressed() => _view.HideQuitPopup();

    public void LoseGameHomeButtonPressed() => OnHomeButtonPressed();

    protected virtual void CheckRewardWithDelay() =>
        Observable.Timer(CheckRewardDelay, _clock.Time).Subscribe(_ => CheckReward());

    public virtual void OnCollectJackpotButtonPressed() => ResetScene();

    public virtual void OnQuitConfirmationButtonPressed() => ResetScene();

    public virtual void OnHomeButtonPressed() => ResetScene();

    /// <summary>Celebrates at once and shows the win a moment later, with the turns left by then.</summary>
    protected virtual void ShowRewardWithDelay()
    {
        _view.TriggerPaylineAnimation();
        Observable.Timer(ShowRewardDelay, _clock.Time).Subscribe(_ =>
        {
            PlaySound(SoundType.Reward);
            _view.ShowReward(_currentTurn);
        });
    }

    /// <summary>A free spin: no turn is used and no event is tagged.</summary>
    protected virtual void SpinAutomatically() => SpinJackPot();

    /// <summary>Runs when the delayed check fires, so it judges the board and turns of that moment.</summary>
    protected void CheckReward()
    {
        if (IsBonko())
        {
            _view.ShowReward(_currentTurn);
            return;
        }

        AddTurn();
        _view.UpdateKeyText(_textRepository.GetText(TextKeys.EXTRA_TURN));
        _view.ShowSpinButton();
        _view.ShowCurrentTurn(_currentTurn);
    }

    private static void ResetScene()
    {
        var scenes = Current.Scenes;
        scenes.LoadScene(scenes.ActiveSceneName);
    }

    private void CountGameForSurvey()
    {
        // Stops at the top of the range rather than wrapping negative; the survey then resets the count.
        if (_gamesStarted < int.MaxValue)
        {
            _gamesStarted++;
        }

        Current.Log.Info("suma " + _gamesStarted.ToString(CultureInfo.InvariantCulture));
        if (_gamesStarted >= GAMES_TO_POP_UP)
        {
            Current.Log.Info("tiro pop up");
            _view.OpenSurveyPopUp();
            _gamesStarted = 0;
        }

        Current.Preferences.SetInt(TIMES_PLAYED_KEY, _gamesStarted);
    }

    private void ShowTutorial()
    {
        _isTutorialDone = Current.Preferences.GetString(TUTORIAL_DONE_KEY);
        if (string.IsNullOrEmpty(_isTutorialDone))
        {
            _view.OnTutorialButtonPressed();
            Current.Preferences.SetString(TUTORIAL_DONE_KEY, TUTORIAL_DONE);
        }
    }

    private void SpinJackPot()
    {
        _view.HideSpinButton();
        PlaySound(SoundType.Spin);
        SelectRandomSlots();

        // One window per reel serves both the saved values and the screen: a spin is the hottest path of a
        // simulated game, and it ran each window twice.
        var left = GetResultFor(LEFT_COLUMN, _firstSlotIndex);
        var middle = GetResultFor(MIDDLE_COLUMN, _secondSlotIndex);
        var right = GetResultFor(RIGHT_COLUMN, _thirdSlotIndex);
        _slotCategoryValues.Clear();
        _slotCategoryValues.AddRange(left);
        _slotCategoryValues.AddRange(middle);
        _slotCategoryValues.AddRange(right);
        _view.ShowResult(left, middle, right);
    }

    private void SelectRandomSlots()
    {
        var stops = _gameSettingsService.GetCategories().Length;
        _firstSlotIndex = _randomService.GetRandomNumber(0, stops);
        _secondSlotIndex = _randomService.GetRandomNumber(0, stops);
        _thirdSlotIndex = _randomService.GetRandomNumber(0, stops);
    }

    /// <summary>
    /// The window of reel <paramref name="column"/> at stop <paramref name="slotIndex"/>: the strip positions before,
    /// at and after the stop, wrapping round the strip.
    /// </summary>
    private int[] GetResultFor(int column, int slotIndex)
    {
        var stops = _gameSettingsService.GetCategories().Length;
        var strip = _slotRepository.GetColumn(column);
        var before = slotIndex - 1;
        var after = slotIndex + 1;
        if (before == -1)
        {
            before = stops - 1;
        }
        else if (after == stops)
        {
            after = 0;
        }

        return [strip[before], strip[slotIndex], strip[after]];
    }

    private int[] ShownWindow(int column) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_slotCategoryValues).Slice(column * CELLS_PER_WINDOW, CELLS_PER_WINDOW).ToArray();

    private int GetSelectedColumn() => _selectedButtonId switch
    {
        > 5 => RIGHT_COLUMN,
        > 2 => MIDDLE_COLUMN,
        _ => LEFT_COLUMN,
    };

    /// <summary>The strip position of the picked cell: the reel's stop, one before it or one after it.</summary>
    private int GetSlotIndexFrom(int selectedColumn)
    {
        var stop = selectedColumn switch
        {
            LEFT_COLUMN => _firstSlotIndex,
            MIDDLE_COLUMN => _secondSlotIndex,
            RIGHT_COLUMN => _thirdSlotIndex,
            _ => 0,
        };
        var position = stop - 1 + (_selectedButtonId % CELLS_PER_WINDOW);
        if (position >= JackpotGameSettings.STOPS_PER_REEL)
        {
            position = 0;
        }

        if (position < 0)
        {
            position = JackpotGameSettings.STOPS_PER_REEL - 1;
        }

        return position;
    }

    private void UpdateForCorrectAnswer(int selectedColumn, int slotIndex)
    {
        PlaySound(SoundType.ButtonPositive);
        _slotCategoryValues[_selectedButtonId] = (int)SlotCategoryType.Bonko;
        _slotRepository.SetBonko(selectedColumn, slotIndex);
        _view.UpdateKeyText(_textRepository.GetText(TextKeys.CORRECT_ANSWER));
        if (_gameSettingsService.IsCumulativePrize())
        {
            UpdateCumulativeReward();
            ShowPrice();
        }
        else
        {
            UpdateNormalModeReward();
        }
    }

    private void UpdateForIncorrectAnswer(int selectedColumn, int slotIndex)
    {
        PlaySound(SoundType.ButtonNegative);
        if (_gameSettingsService.IsXActive())
        {
            _slotRepository.SetLockedSlot(selectedColumn, slotIndex);
            _slotCategoryValues[_selectedButtonId] = (int)SlotCategoryType.Locked;
        }

        _view.UpdateKeyText(_textRepository.GetText(TextKeys.WRONG_ANSWER));
    }

    private void UpdateCumulativeReward()
    {
        var correctAnswerPrize = _gameSettingsService.GetCorrectAnswerPrize();
        if (correctAnswerPrize > 0)
        {
            _gameSettingsService.AddPrize(correctAnswerPrize);
        }

        if (AllValuesAreEqual())
        {
            _gameSettingsService.MultiplyScore(JackpotMultiplier());
            ShowRewardWithDelay();
            _view.PayPrize(_gameSettingsService.GetPrize(), _currentTurn);
        }

        ShowPrice();
    }

    private void UpdateNormalModeReward()
    {
        if (AllValuesAreEqual() && IsBonko())
        {
            ShowRewardWithDelay();
        }
    }

    private void AddTurn() => _currentTurn++;

    private int JackpotMultiplier() => IsBonko()
        ? _gameSettingsService.GetJackpotBonkoMultiplier()
        : _gameSettingsService.GetJackpotCategoryMultiplier();

    private void ShowPrice() => _view.ShowPrize(_gameSettingsService.GetPrize());

    private void SetSlotsSprites() => _view.SetSlots(
        _slotRepository.GetColumn(LEFT_COLUMN),
        _slotRepository.GetColumn(MIDDLE_COLUMN),
        _slotRepository.GetColumn(RIGHT_COLUMN));

    // The pay line is read from the board, not from the shown cells, so a cell changed by an answer counts at once.
    private int LeftPaylineCell => _slotRepository.GetColumn(LEFT_COLUMN)[_firstSlotIndex];

    private int MiddlePaylineCell => _slotRepository.GetColumn(MIDDLE_COLUMN)[_secondSlotIndex];

    private int RightPaylineCell => _slotRepository.GetColumn(RIGHT_COLUMN)[_thirdSlotIndex];

    private int GetTotalOfTypeInPayline(SlotCategoryType type)
    {
        var value = (int)type;
        return (LeftPaylineCell == value ? 1 : 0) + (MiddlePaylineCell == value ? 1 : 0) + (RightPaylineCell == value ? 1 : 0);
    }

    private bool AllValuesAreEqual() => LeftPaylineCell == MiddlePaylineCell && MiddlePaylineCell == RightPaylineCell;

    /// <summary>Asked only when all three are equal, so it means three Bonkos.</summary>
    private bool IsBonko() => LeftPaylineCell == (int)SlotCategoryType.Bonko;

    private bool IsAnyLockedOnThePayLine() => GetTotalOfTypeInPayline(SlotCategoryType.Locked) > 0;

    /// <summary>Nothing on the pay line can be picked, yet it is neither three locks nor the jackpot.</summary>
    private bool AllSlotsOccupiedInPayline()
    {
        var bonkos = GetTotalOfTypeInPayline(SlotCategoryType.Bonko);
        var locks = GetTotalOfTypeInPayline(SlotCategoryType.Locked);
        return bonkos + locks == 3 && bonkos != 3 && locks != 3;
    }

    private void PlaySound(SoundType sound) => _soundManager.PlaySound(sound.ToString(), true, false);

    /// <summary>The pay line of the spin just started, as the local event file shows it: "Sport,Bonko,Locked".</summary>
    private string PaylineNames() =>
        PaylineTexts[(_slotCategoryValues[1] * SymbolCount * SymbolCount) + (_slotCategoryValues[4] * SymbolCount) + _slotCategoryValues[7]];

    private static readonly int SymbolCount = Enum.GetValues<SlotCategoryType>().Length;

    // Every pay line written once: a simulated game spins millions of times and would write the same few hundred.
    private static readonly string[] PaylineTexts =
    [
        .. from left in Enum.GetValues<SlotCategoryType>()
           from middle in Enum.GetValues<SlotCategoryType>()
           from right in Enum.GetValues<SlotCategoryType>()
           select $"{left},{middle},{right}",
    ];

    // The counts an event carries are small; their boxes are made once.
    private static readonly object[] SmallNumbers = [.. Enumerable.Range(0, 64).Select(number => (object)number)];

    private static object Boxed(int number) => number is >= 0 and < 64 ? SmallNumbers[number] : number;

    private static readonly object Yes = true;
    private static readonly object No = false;

    private static Properties GameProperties()
    {
        // Room for the most an event of the game adds, the local-only ones included, so no event grows its bag.
        var properties = new Properties(capacity: 6);
        properties.Add("game_id", GAME_ID);
        return properties;
    }

    private void Tag(string suffix, Properties properties) =>
        _tagger.TagEvent(EventCategories.Gameplay.GetPrefix() + suffix, properties);
}
