using Corvane.Core.MainApplication.Infrastructure.Questions;

namespace Reelix.Game.Tests.Slot;

/// <summary>A bank holding the given number of questions for each category, named "Art 0", "Art 1", …</summary>
internal sealed class QuestionBankStub : IQuestionService
{
    private readonly Dictionary<SlotCategoryType, List<Question>> _questions = [];

    public QuestionBankStub(int perCategory = 1, params SlotCategoryType[] without)
    {
        foreach (var category in Enum.GetValues<SlotCategoryType>())
        {
            var count = without.Contains(category) ? 0 : perCategory;
            _questions[category] = [.. Enumerable.Range(0, count).Select(index => new Question(index, $"{category} {index}", category.ToString()))];
        }
    }

    public List<SlotCategoryType> Asked { get; } = [];

    public List<Question> GetQuestionsBy(SlotCategoryType category)
    {
        Asked.Add(category);
        return _questions[category];
    }
}
