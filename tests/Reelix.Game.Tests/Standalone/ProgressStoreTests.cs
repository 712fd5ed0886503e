using Corvane.Core.MainApplication.Infrastructure.Repositories;
using Corvane.Core.MainApplication.Infrastructure.Roulette;
using Corvane.Core.MainApplication.Infrastructure.UseCases;

namespace Reelix.Game.Tests.Standalone;

public sealed class ProgressStoreTests
{
    [Fact]
    public void Used_categories_keep_repeats_in_order_and_a_reset_empties_and_detaches_the_list_handed_out()
    {
        var repository = new UsedCategoriesRepository();
        repository.AddUsedCategory(RouletteSlot.Arts);
        repository.AddUsedCategory(RouletteSlot.Crown);
        repository.AddUsedCategory(RouletteSlot.Arts);
        var before = repository.GetUsedCategories();
        Assert.Equal([RouletteSlot.Arts, RouletteSlot.Crown, RouletteSlot.Arts], before);

        repository.Reset();
        repository.AddUsedCategory(RouletteSlot.History);

        Assert.Empty(before);
        Assert.Equal([RouletteSlot.History], repository.GetUsedCategories());
        Assert.NotSame(before, repository.GetUsedCategories());
    }

    [Fact]
    public void Resetting_progress_clears_all_three_stores()
    {
        var progress = new ProgressRepository();
        var answers = new AnswerQuestionRepository();
        var used = new UsedCategoriesRepository();
        progress.Incrementprogress();
        progress.Incrementprogress();
        answers.IncrementCorrectAnswers();
        used.AddUsedCategory(RouletteSlot.Sports);
        Assert.Equal((2, 1), (progress.GetProgress(), answers.GetCorrectAnswers()));

        new ResetProgressUseCase(progress, answers, used).Execute();

        Assert.Equal((0, 0), (progress.GetProgress(), answers.GetCorrectAnswers()));
        Assert.Empty(used.GetUsedCategories());
    }
}
