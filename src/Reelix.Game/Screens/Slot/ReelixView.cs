using Corvane.Analytics;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Events;
using Corvane.Scripts.Presentation;
using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;
using Corvane.Sound;
using R3;

namespace Corvane.Scripts.EngineDelivery.Views;

/// <summary>The slot machine screen: owns the slot presenter and carries out its view port on the scene.</summary>
/// <param name="widgets">The screen's own widgets.</param>
/// <param name="popups">The popups it opens, built in front of it.</param>
/// <param name="questionScreenPlace">Where each question round's screen opens.</param>
public class ReelixView(SlotScreenWidgets widgets, SlotPopups popups, QuestionScreenPlace questionScreenPlace) : Component, IReelixView
{
    private static readonly TimeSpan PopStep = TimeSpan.FromMilliseconds(150);

    private ReelixPresenter? _presenter;
    private ISoundManager? _soundManager;
    private GameEventLog? _events;
    private Action _openSurvey = () => { };
    private bool _reelsTurning;

    /// <summary>The screen's own widgets.</summary>
    public SlotScreenWidgets Widgets => widgets;

    /// <summary>The popups the screen opens.</summary>
    public SlotPopups Popups => popups;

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
        popups.BuyMoreTurns.Init(gameSettingsService, () => Presenter.OnHomeButtonPressed());
        _events = new GameEventLog(tagger);
        popups.Tutorial.init(new GameEventLog(tagger));

        widgets.SpinButton.OnClick.Subscribe(_ => Presenter.OnSpinButtonPressed());
        popups.Win.ReplayButton.OnClick.Subscribe(_ =>
        {
            _soundManager.PlaySound(nameof(SoundType.ButtonClick), true, false);
            popups.Win.Root.SetActive(false);
            Presenter.OnHomeButtonPressed();
        });
        widgets.QuitButton.OnClick.Subscribe(_ => OnQuitButtonPressed());
        popups.Quit.ContinueButton.OnClick.Subscribe(_ => OnContinueButtonPressed());
        popups.Quit.ConfirmExitButton.OnClick.Subscribe(_ => Presenter.OnQuitConfirmationButtonPressed());
        popups.Win.TakeJackpotButton.OnClick.Subscribe(_ => Presenter.OnCollectJackpotButtonPressed());
        popups.GameOver.RestartButton.OnClick.Subscribe(_ => Presenter.OnQuitConfirmationButtonPressed());
        widgets.HomeButton.OnClick.Subscribe(_ => Presenter.OnHomeButtonPressed());
        widgets.TutorialButton.OnClick.Subscribe(_ => OnTutorialButtonPressed());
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
        widgets.LeftColumn.SpinTo(firstColumnValues);
        widgets.MiddleColumn.SpinTo(secondColumnValues);
        widgets.RightColumn.SpinTo(thirdColumnValues);
    }

    public virtual void ShowCurrentTurn(int currentTurn) =>
        SpinLabel().Text = Texts.Slot.Spin(currentTurn);

    public virtual void ShowReward(int turn) => ShowWin(turn, prize: null);

    public virtual void ShowBuyTurnButton() => SpinLabel().Text = Texts.Slot.BuyTurns;

    public virtual void ShowTurnCost(int cost)
    {
    }

    public virtual void ShowQuestionScreenWith(Question question)
    {
        var instance = questionScreenPlace.Open();
        var screen = instance.GetComponentInChildren<QuestionScreenView>()
            ?? throw new InvalidOperationException($"The template '{instance.Name}' has no question screen.");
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
        widgets.LeftColumn.Init(_soundManager!, firstColumn, OnSpinComplete);
        widgets.MiddleColumn.Init(_soundManager!, secondColumn, () => { });
        widgets.RightColumn.Init(_soundManager!, thirdColumn, () => { });
    }

    public virtual void UpdateSlots(int[] firstColumnValues, int[] secondColumnValues, int[] thirdColumnValues)
    {
        widgets.LeftColumn.SetSlotCategories(firstColumnValues);
        widgets.MiddleColumn.SetSlotCategories(secondColumnValues);
        widgets.RightColumn.SetSlotCategories(thirdColumnValues);
    }

    public virtual void ShowSpinButton() => widgets.SpinButton.Interactable = true;

    public virtual void HideSpinButton() => widgets.SpinButton.Interactable = false;

    public virtual void TriggerPaylineAnimation()
    {
        widgets.LeftColumn.TriggerPopAnimation(1);
        Observable.Timer(PopStep, Clock.Time)
            .Do(onCompleted: _ => widgets.MiddleColumn.TriggerPopAnimation(1))
            .Concat(Observable.Timer(PopStep, Clock.Time).Do(onCompleted: _ => widgets.RightColumn.TriggerPopAnimation(1)))
            .Subscribe();
    }

    public virtual void UpdateKeyText(string text)
    {
    }

    public virtual void ShowPrize(string prize) => widgets.KeyText.Text = prize;

    public virtual void ShowQuitButton(string message)
    {
        widgets.QuitButton.SceneObject.SetActive(true);
        widgets.QuitButtonText.Text = message;
    }

    public virtual void ShowQuitPopup(string message)
    {
        popups.Quit.Root.SetActive(true);
        popups.Quit.Text.Text = message;
    }

    public virtual void HideQuitPopup() => popups.Quit.Root.SetActive(false);

    public virtual void HideQuitButton() => widgets.QuitButton.SceneObject.SetActive(false);

    public virtual void PayPrize(string prize, int turn)
    {
        ShowWin(turn, prize);
        popups.Win.ReplayButton.OnClick.Subscribe(_ => Presenter.OnCollectJackpotButtonPressed());
        popups.Win.PrizeText.Text = prize;
    }

    /// <summary>The win popup and its finish event; a paid prize goes to the local event file beside it.</summary>
    private void ShowWin(int turn, string? prize)
    {
        popups.Win.Root.SetActive(true);
        _events!.Tag(new GameFinish(turn, IsWinner: true, prize));
    }

    public virtual void ShowGameOverPopup() => popups.GameOver.Root.SetActive(true);

    public virtual void HideGameOverPopup() => popups.GameOver.Root.SetActive(false);

    /// <summary>While a pick is open (three locks) the popup offers to carry on; after the last answer it only offers turns.</summary>
    public virtual void ShowBuyMoreTurnsPopup() => popups.BuyMoreTurns.Show(canGoOn: _presenter is { AwaitsCellPick: true });

    public virtual void OpenSurveyPopUp() => _openSurvey();

    public virtual void OnTutorialButtonPressed() => popups.Tutorial.ShowPopup();

    private void OnSpinComplete()
    {
        _reelsTurning = false;
        Presenter.OnSpinComplete();
    }

    private void OnQuitButtonPressed() => Presenter.OnQuitButtonPressed();

    private void OnContinueButtonPressed() => Presenter.OnContinueButtonPressed();

    private Label SpinLabel() =>
        widgets.SpinButton.SceneObject.GetComponentInChildren<Label>() ?? throw new InvalidOperationException("The spin button has no label.");
}
