using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>
/// The question bank: reads the question asset once, at construction, and files every question under the reel
/// category its asset category maps to. A missing or broken asset is an error and leaves the bank empty; a record
/// with fewer than four answers, or whose solution is none of its four answers, is skipped with a warning naming it,
/// and so is each question category left without a question. Questions asked twice in the file (the same text,
/// whatever its letter case) are kept and reported in one warning.
/// </summary>
public sealed class QuestionService : IQuestionService
{
    public const string FILE_PATH = "Questions/questionsInMemoryData";
    private const int AnswersPerQuestion = 4;

    private readonly Dictionary<SlotCategoryType, List<Question>> questions = [];

    public QuestionService()
        : this(Current.Resources, Current.Log, FILE_PATH)
    {
    }

    /// <summary>Loads the asset at <paramref name="path"/>; used by tools and tests that point at another file.</summary>
    public QuestionService(ResourceLoader resources, EngineLog log, string path)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        Load(resources, log, path);
    }

    private QuestionService(QuestionLoaded?[] records, EngineLog log, string path)
    {
        Fill(records, log, path);
    }

    /// <summary>
    /// The bank of an asset read already (<paramref name="data"/>, read from <paramref name="path"/>), so the
    /// launcher can read it once, off the main thread, for its own check and for the scene.
    /// </summary>
    public static QuestionService From(QuestionsInMemoryData data, EngineLog log, string path = FILE_PATH)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(log);
        return new QuestionService(data.questionsLoaded ?? [], log, path);
    }

    public static SlotCategoryType SlotBy(string? categoryName) => categoryName switch
    {
        "History" => SlotCategoryType.History,
        "Science" => SlotCategoryType.Science,
        "Sport" => SlotCategoryType.Sport,
        "Art" => SlotCategoryType.Art,
        "Geography" => SlotCategoryType.Geography,
        "Entertainment" => SlotCategoryType.Entertainment,
        _ => SlotCategoryType.History,
    };

    public List<Question> GetQuestionsBy(SlotCategoryType category)
    {
        if (!questions.TryGetValue(category, out var list))
        {
            // Callers index into the list; an empty one (never stored) lets them see there is nothing to ask.
            return [];
        }

        return list;
    }

    private void Load(ResourceLoader resources, EngineLog log, string path)
    {
        QuestionsInMemoryData? data;
        try
        {
            data = resources.LoadAsset(path, QuestionsJsonContext.Default.QuestionsInMemoryData, "questions");
        }
        catch (AssetLoadException error)
        {
            log.Error($"The question asset cannot be loaded, so no question can be asked: {error.Message}");
            return;
        }

        if (data?.questionsLoaded is null)
        {
            log.Error($"The question asset {path}.json under {resources.Root} is missing or has no \"questionsLoaded\" list; no question can be asked.");
            return;
        }

        Fill(data.questionsLoaded, log, path);
    }

    private void Fill(QuestionLoaded?[] records, EngineLog log, string path)
    {
        for (var index = 0; index < records.Length; index++)
        {
            AddRecord(records[index], index, path, log);
        }

        ReportRepeats(records, log, path);

        foreach (var category in QuestionCategories.All)
        {
            if (!questions.ContainsKey(category))
            {
                log.Warning($"{path}.json has no question of category {category}; a cell of that category has nothing to ask.");
            }
        }
    }

    /// <summary>One warning for all repeated questions, as the validator compares them; the first few are named.</summary>
    private static void ReportRepeats(QuestionLoaded?[] records, EngineLog log, string path)
    {
        const int Named = 3;
        var first = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var repeats = new List<string>();
        for (var index = 0; index < records.Length; index++)
        {
            var key = Question.FilterExtreDoubleQuotesInQuestionText(records[index]?.questionText ?? string.Empty).Trim();
            if (key.Length > 0 && !first.TryAdd(key, index))
            {
                repeats.Add($"record {index} repeats record {first[key]}, \"{key}\"");
            }
        }

        if (repeats.Count > 0)
        {
            var more = repeats.Count > Named ? $"; and {repeats.Count - Named} more" : string.Empty;
            log.Warning($"{path}.json holds {repeats.Count} repeated questions ({string.Join("; ", repeats.Take(Named))}{more}); a player may be asked the same question twice. -validate-questions lists them all.");
        }
    }

    private void AddRecord(QuestionLoaded? record, int index, string path, EngineLog log)
    {
        if (record is null)
        {
            log.Warning($"{path}.json: record {index} is empty; it is skipped.");
            return;
        }

        var categoryName = record.category.ToString();
        log.Detail("la categoria es " + categoryName);
        var slot = SlotBy(categoryName);
        log.Detail("la categoria es " + slot);

        var answers = record.answers ?? [];
        if (answers.Count < AnswersPerQuestion)
        {
            log.Warning($"{path}.json: record {index} has {answers.Count} answers instead of {AnswersPerQuestion}; it is skipped.");
            return;
        }

        for (var position = 0; position < AnswersPerQuestion; position++)
        {
            if (answers[position] is null)
            {
                log.Warning($"{path}.json: record {index} has no text for answer {position}; it is skipped.");
                return;
            }
        }

        // Without its solution among the four, the round would score some other button as the right one.
        if (record.solution is null)
        {
            log.Warning($"{path}.json: record {index} has no solution; it is skipped.");
            return;
        }

        if (!answers.Take(AnswersPerQuestion).Any(answer => string.Equals(answer, record.solution, StringComparison.Ordinal)))
        {
            log.Warning($"{path}.json: record {index} has none of its {AnswersPerQuestion} answers exactly equal to its solution \"{record.solution}\"; it is skipped.");
            return;
        }

        if (!questions.TryGetValue(slot, out var list))
        {
            list = [];
            questions[slot] = list;
        }

        var question = new Question(0, record.questionText ?? string.Empty, categoryName);
        for (var position = 0; position < AnswersPerQuestion; position++)
        {
            var text = answers[position]!;
            question.Answers.Add(new Answer(text, string.Equals(text, record.solution, StringComparison.Ordinal)));
        }

        list.Add(question);
    }
}
