using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Core.MainApplication.Infrastructure.Repositories;
using Corvane.Scripts.Utils;
using Corvane.Sound;
// This namespace ends in "Question", which would hide the question type by its simple name.
using TriviaQuestion = Corvane.Core.MainApplication.Infrastructure.Questions.Question;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// One question round: shuffles the answers, runs the countdown, judges the first click, key or time-out once,
/// and reports the outcome after the end delay.
/// </summary>
public sealed class QuestionScreenViewPresenter
{
    private readonly QuestionScreenView _view;
    private readonly ISoundManager? _soundManager;
    private readonly Action<bool> _onRoundEnded;
    private int _correctAnswerIndex;
    private readonly AnswerQuestionRepository _answerQuestionRepository = new();
    private bool _isCorrectAnswer;
    private bool _isJudged;

    /// <param name="soundManager">Null for a silent round.</param>
    public QuestionScreenViewPresenter(QuestionScreenView view, ISoundManager? soundManager, Action<bool> onRoundEnded)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(onRoundEnded);
        _view = view;
        _soundManager = soundManager;
        _onRoundEnded = onRoundEnded;
    }

    public void StartGame(TriviaQuestion question)
    {
        ArgumentNullException.ThrowIfNull(question);
        _view.SetQuestionText(question.Text);
        LoadAnswersBy(question);
        _view.StartTimer();
        _view.SetCategorySettings(QuestionService.SlotBy(question.Category));
        _view.SetAnswerButtonsClickable(true);
    }

    /// <summary>The answer buttons' callback.</summary>
    public void ValidateAnswer(int clickedButtonIndex)
    {
        // The debug key stays live after judging; a round is judged once.
        if (_isJudged)
        {
            return;
        }

        _isJudged = true;
        _view.SetAnswerButtonsClickable(false);
        _view.StopTimer();
        if (clickedButtonIndex == _correctAnswerIndex)
        {
            _view.ShowButtonFeedback(clickedButtonIndex, true);
            IncrementCorrectAnswers();
            _soundManager?.PlaySound(nameof(SoundType.CorrectGuess), true, false);
            _view.ShowFeedback(FeedbackType.CorrectAnswer);
            _isCorrectAnswer = true;
        }
        else
        {
            _view.ShowButtonFeedback(clickedButtonIndex, false);
            _view.ShowButtonFeedback(_correctAnswerIndex, true);
            _soundManager?.PlaySound(nameof(SoundType.IncorrectGuess), true, false);
            _view.ShowFeedback(FeedbackType.IncorrectAnswer);
            _isCorrectAnswer = false;
        }

        _view.EndRoundWithDelay();
    }

    /// <summary>The countdown's callback.</summary>
    public void OnTimeOut()
    {
        if (_isJudged)
        {
            return;
        }

        _isJudged = true;
        _soundManager?.PlaySound(nameof(SoundType.IncorrectGuess), true, false);
        _view.SetAnswerButtonsClickable(false);
        _view.StopTimer();
        _view.ShowFeedback(FeedbackType.TimeOut);
        _view.ShowButtonFeedback(_correctAnswerIndex, true);
        _view.EndRoundWithDelay();
    }

    public void EndRound() => _onRoundEnded(_isCorrectAnswer);

    /// <summary>The debug key: judges the round as if the right answer was clicked.</summary>
    public void CheatCorrectAnswer() => ValidateAnswer(_correctAnswerIndex);

    private void LoadAnswersBy(TriviaQuestion question)
    {
        var answers = question.Answers;
        answers.Shuffle();
        for (var position = 0; position < answers.Count; position++)
        {
            // The last correct position wins; with none marked the first button counts as right.
            if (answers[position].IsCorrect)
            {
                _correctAnswerIndex = position;
            }
        }

        _view.LoadAnswers(answers);
    }

    private void IncrementCorrectAnswers() => _answerQuestionRepository.IncrementCorrectAnswers();
}
