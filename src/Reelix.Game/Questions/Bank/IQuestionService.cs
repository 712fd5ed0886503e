using Corvane.Scripts.Domain;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

public interface IQuestionService
{
    /// <summary>The bank's own list of questions of <paramref name="category"/> (empty when it has none).</summary>
    List<Question> GetQuestionsBy(SlotCategoryType category);
}
