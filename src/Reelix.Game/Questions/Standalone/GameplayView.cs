using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Core.MainApplication.Infrastructure.Repositories;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Sound;
using TriviaQuestion = Corvane.Core.MainApplication.Infrastructure.Questions.Question;

namespace Corvane.Presentation.Screens.Gameplay;

/// <summary>
/// Runs question rounds on the scene's own question screen: at scene start it loads a bank of its own and asks
/// an Art question. The screen is reused and never destroyed here.
/// </summary>
/// <param name="soundManager">Where the round's sounds go; without one the round is silent.</param>
public sealed class GameplayView(QuestionScreenView questionScreenView, ISoundManager? soundManager) : Component
{
    private ProgressRepository? _progressRepository;
    private IQuestionService? _questionService;

    /// <summary>The question on show.</summary>
    public TriviaQuestion? Question { get; private set; }

    public ProgressRepository ProgressRepository => _progressRepository ??= new ProgressRepository();

    /// <summary>Replaces the view's question bank.</summary>
    public void Init(IQuestionService questionService)
    {
        ArgumentNullException.ThrowIfNull(questionService);
        _questionService = questionService;
    }

    /// <summary>Shows a random question of <paramref name="slot"/>; a category without questions is reported and nothing changes.</summary>
    public void ShowQuestionFor(SlotCategoryType slot)
    {
        var questions = _questionService?.GetQuestionsBy(slot) ?? [];
        if (questions.Count == 0)
        {
            Scene.Services.Log.Warning($"The question bank has no {slot} question to show; the question screen stays as it is.");
            return;
        }

        Question = questions[Scene.Services.Random.Range(0, questions.Count)];
        ShowQuestionScreen(Question);
    }

    public void ShowCategorySelection() => questionScreenView.SceneObject.SetActive(false);

    public void ShowEndGamePopup() => questionScreenView.SceneObject.SetActive(false);

    protected override void OnStart()
    {
        _questionService = new QuestionService(Scene.Services.Resources, Scene.Services.Log, QuestionService.FILE_PATH);
        ShowQuestionFor(SlotCategoryType.Art);
    }

    private void ShowQuestionScreen(TriviaQuestion shown)
    {
        questionScreenView.SceneObject.SetActive(true);
        questionScreenView.Init(soundManager, shown, OnRoundEnded);
    }

    // The judged question stays on show until a control hides the screen.
    private void OnRoundEnded(bool isAnswerCorrect)
    {
    }
}
