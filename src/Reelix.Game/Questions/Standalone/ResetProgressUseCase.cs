using Corvane.Core.MainApplication.Infrastructure.Repositories;

namespace Corvane.Core.MainApplication.Infrastructure.UseCases;

/// <summary>Starts the player over: no progress, no correct answers, no used categories.</summary>
public sealed class ResetProgressUseCase
{
    private readonly ProgressRepository _progressRepository;
    private readonly AnswerQuestionRepository _answerQuestionRepository;
    private readonly UsedCategoriesRepository _usedCategoriesRepository;

    public ResetProgressUseCase(ProgressRepository progressRepository, AnswerQuestionRepository answerQuestionRepository, UsedCategoriesRepository usedCategoriesRepository)
    {
        ArgumentNullException.ThrowIfNull(progressRepository);
        ArgumentNullException.ThrowIfNull(answerQuestionRepository);
        ArgumentNullException.ThrowIfNull(usedCategoriesRepository);
        _progressRepository = progressRepository;
        _answerQuestionRepository = answerQuestionRepository;
        _usedCategoriesRepository = usedCategoriesRepository;
    }

    public void Execute()
    {
        _progressRepository.Reset();
        _answerQuestionRepository.Reset();
        _usedCategoriesRepository.Reset();
    }
}
