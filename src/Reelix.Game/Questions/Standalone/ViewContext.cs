using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Core.MainApplication.Infrastructure.Repositories;
using Corvane.Core.MainApplication.Infrastructure.UseCases;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Sound;

namespace Corvane.Presentation.Screens.Gameplay;

/// <summary>
/// The stand-alone question scene's composition root: owns the scene's sound manager and question looks, hands
/// out the progress stores (each made on first use), loads a question bank and starts the music. A scene keeps
/// one: a second one destroys its own object.
/// </summary>
/// <param name="questionSettings">The category looks of the scene's question screens.</param>
/// <param name="soundManager">The scene's sounds.</param>
public sealed class ViewContext(QuestionSettings[] questionSettings, SoundManager soundManager) : Component
{
    public const float MENU_MUSIC_VOLUME = 0.6f;

    // Kept per flow of execution, like the engine's Current, so hosts running side by side in tests never meet.
    private static readonly AsyncLocal<ViewContext?> Registered = new();

    private AnswerQuestionRepository? _answerQuestionRepository;
    private QuestionService? _questionService;
    private ProgressRepository? _progressRepository;
    private ResetProgressUseCase? _resetProgressUseCase;
    private UsedCategoriesRepository? _usedCategoriesRepository;

    /// <summary>The live view context, or null once it went with its scene.</summary>
    public static ViewContext? Instance => IsLive(Registered.Value) ? Registered.Value : null;

    public AnswerQuestionRepository AnswerQuestionRepository => _answerQuestionRepository ??= new AnswerQuestionRepository();

    public ProgressRepository ProgressRepository => _progressRepository ??= new ProgressRepository();

    public ResetProgressUseCase ResetProgressUseCase =>
        _resetProgressUseCase ??= new ResetProgressUseCase(ProgressRepository, AnswerQuestionRepository, UsedCategoriesRepository);

    public UsedCategoriesRepository UsedCategoriesRepository => _usedCategoriesRepository ??= new UsedCategoriesRepository();

    public QuestionSettings[] QuestionSettings => questionSettings;

    public ISoundManager SoundManager => soundManager;

    /// <summary>The bank loaded at scene start; null before.</summary>
    public IQuestionService? QuestionBank => _questionService;

    /// <summary>Back to the menu: the progress starts over and the music plays softer until its next play.</summary>
    public void ShowMenu()
    {
        ResetProgressUseCase.Execute();
        soundManager.SetVolume(nameof(SoundType.Music), MENU_MUSIC_VOLUME);
    }

    /// <summary>An entry point for designer wiring; the gameplay view runs by itself.</summary>
    public void ShowGameplay()
    {
    }

    protected override void OnCreated()
    {
        // A context left over from an unloaded scene, or from another host's scene, does not count.
        if (Instance is { } current && current != this && current.Scene == Scene)
        {
            SceneObject.Destroy();
            return;
        }

        Registered.Value = this;
    }

    protected override void OnStart()
    {
        _questionService = new QuestionService(Scene.Services.Resources, Scene.Services.Log, QuestionService.FILE_PATH);
        soundManager.PlaySound(nameof(SoundType.Music), true, false);
    }

    private static bool IsLive(ViewContext? context) => context is { IsDestroyed: false } && !context.Scene.IsUnloaded;
}
