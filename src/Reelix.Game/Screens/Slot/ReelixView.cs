using System.Globalization;
using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The slot machine screen: owns the slot presenter and carries out its view port on the scene.</summary>
public class ReelixView : Component, IReelixView
{
    private static readonly TimeSpan PopStep = TimeSpan.FromMilliseconds(150);

    public Template? questionScreenViewTemplate;
    public SceneObject? winPopupView;
    public JackPot? leftColumn;
    public JackPot? middleColumn;
    public JackPot? rightColumn;
    public Button? spinButton;
    public Button? replayButton;
    public Button? quitButton;
    public Button? restartButton;
    public Label? quitButtonText;
    public SceneObject? quitPopup;
    public SceneObject? gameOverPopup;
    public Label? quitPopupText;
    public Label? keyText;

    // Exit Popup Buttons
    public Button? confirmExitButton;
    public Button? continueButton;

    // Prize Screen
    public Button? takeJackpotButton;
    public Label? jackpotPrizeText;

    // Home Button
    public Button? homeButton;
    public Button? tutorialButton;

    // Gold Popup
    public BuyMoreTurnsPopup? buyMoreTurnsPopup;
    public TutorialPopup? tutorialPopup;

    private ReelixPresenter? _presenter;
    private ISoundManager? _soundManager;
    private IEventTagger? _tagger;
    private Action _openSurvey = () => { };
    private bool _reelsTurning;

    /// <summary>The presenter, once <see cref="Init"/> ran.</summary>
    public ReelixPresenter Presenter => _presenter ?? throw new InvalidOperationException("The slot screen was not initialised.");

    public void Init(
        IRandomService randomService,
        ISoundManager soundManager,
        IQuestionService questionService,
        IGameSettingsService gameSettingsService,
        ISlotRepository slotRepository,
        ITextRepository textRepository,
        IEventTagger tagger,
        Action openSurvey)
    {
        _soundManager = soundManager;
        var presenter = new ReelixPresenter(this, soundManager, randomService, questionService, gameSettingsService, slotRepository, textRepository, tagger, Clock);
        _openSurvey = openSurvey;
        _presenter = presenter;
        buyMoreTurnsPopup!.Init(gameSettingsService, () => Presenter.OnHomeButtonPressed());
        _tagger = tagger;
        tutorialPopup!.init(tagger, ReelixPresenter.GAME_ID);

        spinButton!.OnClick.Subscribe(_ => Presenter.OnSpinButtonPressed());
        replayButton!.OnClick.Subscribe(_ =>
        {
            _soundManager.PlaySound(nameof(SoundType.ButtonClick), true, false);
            winPopupView!.SetActive(false);
            Presenter.OnHomeButtonPressed();
        });
        quitButton!.OnClick.Subscribe(_ => OnQuitButtonPressed());
        continueButton!.OnClick.Subscribe(_ => OnContinueButtonPressed());
        confirmExitButton!.OnClick.Subscribe(_ => Presenter.OnQuitConfirmationButtonPressed());
        takeJackpotButton!.OnClick.Subscribe(_ => Presenter.OnCollectJackpotButtonPressed());
        restartButton!.OnClick.Subscribe(_ => Presenter.OnQuitConfirmationButtonPressed());
        homeButton!.OnClick.Subscribe(_ => Presenter.OnHomeButtonPressed());
        tutorialButton!.OnClick.Subscribe(_ => OnTutorialButtonPressed());
    }

    /// <summary>Whether the cells take a pick now: the screen shown, the reels at rest, the spin not picked from yet.</summary>
    public bool CellsCanBePicked => SceneObject.ActiveInHierarchy && !_reelsTurning && _presenter is { AwaitsCellPick: true };

    public void StartGame()
    {
        SceneObject.SetActive(true);
        Presenter.StartGame();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Forwards a cell pick, except while the reels turn: the cells on show are not the ones being picked.</summary>
    public void OnClickButtonSlot(int slotIndex)
    {
        if (!_reelsTurning)
        {
            Presenter.OnClickButtonSlot(slotIndex);
        }
    }

    public virtual void ShowResult(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues)
    {
        _reelsTurning = true;
        leftColumn!.SpinTo(firstColumnValues);
        middleColumn!.SpinTo(secondColumnValues);
        rightColumn!.SpinTo(thirdColumnValues);
    }

    public virtual void ShowCurrentTurn(int currentTurn) =>
        SpinLabel().Text = string.Create(CultureInfo.InvariantCulture, $"Spin ({currentTurn})");

    public virtual void ShowReward(int turn) => ShowWin(turn, prize: null);

    public virtual void ShowBuyTurnButton() => SpinLabel().Text = "$$$";

    public virtual void ShowTurnCost(int cost)
    {
    }

    public virtual void ShowQuestionScreenWith(Question question)
    {
        var instance = Scene.Instantiate(questionScreenViewTemplate!);
        var screen = instance.GetComponentInChildren<QuestionScreenView>()
            ?? throw new InvalidOperationException($"The template '{questionScreenViewTemplate!.Name}' has no question screen.");
        screen.Init(_soundManager!, question, isAnswerCorrect =>
        {
            SceneObject.SetActive(true);
            Presenter.OnQuestionAnswered(isAnswerCorrect, question);
            instance.Destroy();
        });
        instance.SetActive(true);
        SceneObject.SetActive(false);
    }

    public virtual void SetSlots(int[] firstColumn, int[] secondColumn, int[] thirdColumn)
    {
        leftColumn!.Init(_soundManager!, firstColumn, OnSpinComplete);
        middleColumn!.Init(_soundManager!, secondColumn, () => { });
        rightColumn!.Init(_soundManager!, thirdColumn, () => { });
    }

    public virtual void UpdateSlots(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues)
    {
        leftColumn!.SetSlotCategories(firstColumnValues);
        middleColumn!.SetSlotCategories(secondColumnValues);
        rightColumn!.SetSlotCategories(thirdColumnValues);
    }

    public virtual void ShowSpinButton() => spinButton!.Interactable = true;

    public virtual void HideSpinButton() => spinButton!.Interactable = false;

    public virtual void TriggerPaylineAnimation()
    {
        leftColumn!.TriggerPopAnimation(1);
        Observable.Timer(PopStep, Clock.Time)
            .Do(onCompleted: _ => middleColumn!.TriggerPopAnimation(1))
            .Concat(Observable.Timer(PopStep, Clock.Time).Do(onCompleted: _ => rightColumn!.TriggerPopAnimation(1)))
            .Subscribe();
    }

    public virtual void UpdateKeyText(string text)
    {
    }

    public virtual void ShowPrize(string prize) => keyText!.Text = prize;

    public virtual void ShowQuitButton(string message)
    {
        quitButton!.SceneObject.SetActive(true);
        quitButtonText!.Text = message;
    }

    public virtual void ShowQuitPopup(string message)
    {
        quitPopup!.SetActive(true);
        quitPopupText!.Text = message;
    }

    public virtual void HideQuitPopup() => quitPopup!.SetActive(false);

    public virtual void HideQuitButton() => quitButton!.SceneObject.SetActive(false);

    public virtual void PayPrize(string prize, int turn)
    {
        ShowWin(turn, prize);
        replayButton!.OnClick.Subscribe(_ => Presenter.OnCollectJackpotButtonPressed());
        jackpotPrizeText!.Text = prize;
    }

    /// <summary>The win popup and its finish event; a paid prize goes to the local event file beside it.</summary>
    private void ShowWin(int turn, string? prize)
    {
        winPopupView!.SetActive(true);
        var properties = new Properties();
        properties.Add("game_id", ReelixPresenter.GAME_ID);
        properties.Add("tries", turn);
        properties.Add("is_winner", true);
        if (prize is not null)
        {
            properties.Add(LocalOnlyProperties.Prefix + "prize", prize);
        }

        _tagger!.TagEvent(EventCategories.Gameplay.GetPrefix() + "_game_finish", properties);
    }

    public virtual void ShowGameOverPopup() => gameOverPopup!.SetActive(true);

    public virtual void HideGameOverPopup() => gameOverPopup!.SetActive(false);

    /// <summary>While a pick is open (three locks) the popup offers to carry on; after the last answer it only offers turns.</summary>
    public virtual void ShowBuyMoreTurnsPopup() => buyMoreTurnsPopup!.Show(canGoOn: _presenter is { AwaitsCellPick: true });

    public virtual void OpenSurveyPopUp() => _openSurvey();

    public virtual void OnTutorialButtonPressed() => tutorialPopup!.ShowPopup();

    private void OnSpinComplete()
    {
        _reelsTurning = false;
        Presenter.OnSpinComplete();
    }

    private void OnQuitButtonPressed() => Presenter.OnQuitButtonPressed();

    private void OnContinueButtonPressed() => Presenter.OnContinueButtonPressed();

    private Label SpinLabel() =>
        spinButton!.SceneObject.GetComponentInChildren<Label>() ?? throw new InvalidOperationException("The spin button has no label.");
}
