using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Sound;
using R3;
// This namespace ends in "Question", which would hide the question type by its simple name.
using TriviaQuestion = Corvane.Core.MainApplication.Infrastructure.Questions.Question;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// The question screen. <see cref="Init"/> is its one entry point; the other operations are for its presenter.
/// The owner shows, hides or destroys the screen's object itself.
/// </summary>
public sealed class QuestionScreenView : Component
{
    public const int ANSWER_SECONDS = 20;

    public static readonly TimeSpan RoundEndDelay = TimeSpan.FromSeconds(1.4);

    public required Label questionText;

    /// <summary>Four, in screen order.</summary>
    public required AnswerButtonView[] answerButtons;

    public required TimerView timer;
    public required Label categoryTitle;
    public required Image headerImage;
    public required Image categoryIcon;
    public required TextFeedbackView textFeedbackView;
    public QuestionSettings[] questionSettings = [];

    /// <summary>The header colour when no settings entry dresses the category.</summary>
    public Color neutralHeaderColor = Palette.Neutral;

    private QuestionScreenViewPresenter? _presenter;
    private ISoundManager? _soundManager;
    private IDisposable? _roundEnd;

    /// <summary>Starts a round; <paramref name="onRoundEnded"/> is called once, 1.4 s after judging, with whether the answer was right.</summary>
    /// <param name="soundManager">Null for a silent round.</param>
    public void Init(ISoundManager? soundManager, TriviaQuestion question, Action<bool> onRoundEnded)
    {
        ArgumentNullException.ThrowIfNull(question);
        ArgumentNullException.ThrowIfNull(onRoundEnded);

        // A new round abandons what the previous one still had pending.
        _roundEnd?.Dispose();

        _soundManager = soundManager;
        var presenter = new QuestionScreenViewPresenter(this, soundManager, onRoundEnded, Scene.Services.Random);
        _presenter = presenter;
        presenter.StartGame(question);
    }

    /// <summary>Answers the round right, as a debugging aid (nothing before a round starts).</summary>
    public void CheatCorrectAnswer() => _presenter?.CheatCorrectAnswer();

    public void SetQuestionText(string question) => questionText.Text = question;

    public void LoadAnswers(List<Answer> answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        var presenter = Presenter;
        for (var i = 0; i < answers.Count && i < answerButtons.Length; i++)
        {
            answerButtons[i].Init(i, answers[i].Text, presenter.ValidateAnswer);
        }
    }

    public void StartTimer() => timer.StartTimer(ANSWER_SECONDS, Presenter.OnTimeOut, _soundManager);

    public void StopTimer() => timer.Stop();

    public void SetAnswerButtonsClickable(bool canBeClicked)
    {
        foreach (var answerButton in answerButtons)
        {
            answerButton.SetCanBeClicked(canBeClicked);
        }
    }

    public void ShowButtonFeedback(int buttonIndex, bool isCorrect) => answerButtons[buttonIndex].ShowFeedback(isCorrect);

    public void ShowFeedback(FeedbackType feedbackType)
    {
        textFeedbackView.SceneObject.SetActive(true);
        switch (feedbackType)
        {
            case FeedbackType.CorrectAnswer:
                textFeedbackView.SetForCorrectAnswer();
                break;
            case FeedbackType.IncorrectAnswer:
                textFeedbackView.SetForIncorrectAnswer();
                break;
            case FeedbackType.TimeOut:
                textFeedbackView.SetForTimeOut();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(feedbackType), feedbackType, "Unknown feedback.");
        }
    }

    public void EndRoundWithDelay()
    {
        var presenter = Presenter;
        _roundEnd = Observable.Timer(RoundEndDelay, Clock.Time).Subscribe(_ => presenter.EndRound());
    }

    /// <summary>Dresses the screen in the first settings entry of the category, or in the neutral look when none has it.</summary>
    public void SetCategorySettings(SlotCategoryType slotCategoryType)
    {
        var settings = Array.Find(questionSettings, entry => entry.Category == slotCategoryType);
        if (settings is null)
        {
            Scene.Services.Log.Warning($"No question settings dress the category {slotCategoryType}; the question screen keeps its neutral look.");
            ShowIcon(null);
            categoryTitle.Text = string.Empty;
            headerImage.Color = neutralHeaderColor;
            return;
        }

        ShowIcon(Scene.Services.Resources.LoadSprite(settings.Icon));
        categoryTitle.Text = settings.CategoryTitle;
        headerImage.Color = settings.CategoryColor;
    }

    protected override void OnDestroyed()
    {
        _roundEnd?.Dispose();
    }

    private QuestionScreenViewPresenter Presenter => _presenter
        ?? throw new InvalidOperationException("The question screen has no round: call Init first.");

    private void ShowIcon(Sprite? icon)
    {
        // Without a picture the image would draw a plain box.
        categoryIcon.Sprite = icon;
        categoryIcon.SceneObject.SetActive(icon is not null);
    }
}
