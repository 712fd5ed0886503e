namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>What the validator found in one question asset.</summary>
public sealed class QuestionAssetReport(int recordCount, IReadOnlyList<QuestionAssetProblem> problems, IReadOnlyDictionary<Category, int> playableByCategory)
{
    public int RecordCount { get; } = recordCount;

    /// <summary>Every fault, record faults in record order, then faults of the whole file.</summary>
    public IReadOnlyList<QuestionAssetProblem> Problems { get; } = problems;

    /// <summary>How many records the game would ask, per question category (None counts under History, as the game files it).</summary>
    public IReadOnlyDictionary<Category, int> PlayableByCategory { get; } = playableByCategory;

    public bool IsClean => Problems.Count == 0;
}
