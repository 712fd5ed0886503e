using Corvane.Core.MainApplication.Infrastructure.Questions;
using static Reelix.Game.Tests.Questions.QuestionJson;

namespace Reelix.Game.Tests.Questions;

public sealed class QuestionServiceTests : IDisposable
{
    private const string AssetPath = "Questions/fixture";
    private readonly QuestionAssetFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Records_are_filed_in_order_under_their_mapped_category_and_None_goes_to_History()
    {
        _folder.Write(AssetPath, Asset(
            Record("¿Primera?", "History", "a", "a", "b", "c", "d"),
            Record("¿Sin categoría?", "None", "a", "a", "b", "c", "d"),
            Record("¿Segunda?", "History", "a", "a", "b", "c", "d")));

        var bank = _folder.Load(AssetPath);

        var history = bank.GetQuestionsBy(SlotCategoryType.History);
        Assert.Equal(["¿Primera?", "¿Sin categoría?", "¿Segunda?"], history.Select(question => question.Text));
        Assert.Equal(["History", "None", "History"], history.Select(question => question.Category));
        Assert.All(history, question => Assert.Equal(0, question.Id));
        Assert.Same(history, bank.GetQuestionsBy(SlotCategoryType.History));
        Assert.Equal(
            ["la categoria es History", "la categoria es History", "la categoria es None", "la categoria es History", "la categoria es History", "la categoria es History"],
            _folder.Infos);
    }

    [Fact]
    public void A_category_name_is_read_regardless_of_letter_case_and_stored_as_the_member_name()
    {
        _folder.Write(AssetPath, Asset(Record("¿Minúsculas?", "sport", "a", "a", "b", "c", "d")));

        var question = Assert.Single(_folder.Load(AssetPath).GetQuestionsBy(SlotCategoryType.Sport));

        Assert.Equal("Sport", question.Category);
    }

    [Fact]
    public void Answers_are_the_first_four_marked_by_exact_comparison_with_the_solution()
    {
        _folder.Write(AssetPath, Asset(
            Record("¿Cuál?", "Art", "Roma", "Lima", "Roma", "roma", "Roma", "Roma")));

        var questions = _folder.Load(AssetPath).GetQuestionsBy(SlotCategoryType.Art);

        Assert.Equal(
            [("Lima", false), ("Roma", true), ("roma", false), ("Roma", true)],
            questions[0].Answers.Select(answer => (answer.Text, answer.IsCorrect)));
    }

    [Theory]
    [InlineData("\"Dijo \"\"hola\"\" y se fue\"", "Dijo \"hola\" y se fue")]
    [InlineData("Sin comillas", "Sin comillas")]
    [InlineData("Termina en comilla\"", "Termina en comilla")]
    [InlineData("\"Empieza en comilla", "Empieza en comilla")]
    [InlineData("", "")]
    [InlineData("\"", "")]
    [InlineData("\"\"\"\"", "\"")]
    [InlineData("a\"\"\"b", "a\"\"b")]
    public void The_question_text_loses_wrapping_quotes_and_doubled_quotes_are_halved(string raw, string shown)
    {
        Assert.Equal(shown, new Question(0, raw, "Art").Text);
        Assert.Equal(shown, Question.FilterExtreDoubleQuotesInQuestionText(raw));
    }

    [Theory]
    [InlineData("History", SlotCategoryType.History)]
    [InlineData("Science", SlotCategoryType.Science)]
    [InlineData("Sport", SlotCategoryType.Sport)]
    [InlineData("Art", SlotCategoryType.Art)]
    [InlineData("Geography", SlotCategoryType.Geography)]
    [InlineData("Entertainment", SlotCategoryType.Entertainment)]
    [InlineData("science", SlotCategoryType.History)]
    [InlineData("GEOGRAPHY", SlotCategoryType.History)]
    [InlineData("None", SlotCategoryType.History)]
    [InlineData("Bonko", SlotCategoryType.History)]
    [InlineData("", SlotCategoryType.History)]
    [InlineData(null, SlotCategoryType.History)]
    public void SlotBy_maps_exact_names_and_falls_back_to_History(string? name, SlotCategoryType expected) =>
        Assert.Equal(expected, QuestionService.SlotBy(name));

    [Fact]
    public void Records_without_four_answers_are_skipped_with_a_warning_naming_the_record()
    {
        _folder.Write(AssetPath, Asset(
            Record("¿Buena?", "Sport", "a", "a", "b", "c", "d"),
            Record("¿Corta?", "Sport", "a", "a", "b", "c"),
            """{ "questionText": "¿Sin lista?", "solution": "a", "category": "Sport" }""",
            """{ "questionText": "¿Hueco?", "answers": ["a", null, "c", "d"], "solution": "a", "category": "Sport" }""",
            "null",
            Record("¿Otra?", "Sport", "Sol", "Sol ", "\"Luna\"", "SOL", "Mar"),
            Record("¿Quinta?", "Sport", "e", "a", "b", "c", "d", "e"),
            """{ "questionText": "¿Sin solución?", "answers": ["a", "b", "c", "d"], "solution": null, "category": "Sport" }""",
            Record("¿Última?", "Sport", "a", "a", "b", "c", "d")));

        var sport = _folder.Load(AssetPath).GetQuestionsBy(SlotCategoryType.Sport);

        Assert.Equal(["¿Buena?", "¿Última?"], sport.Select(question => question.Text));
        var warnings = _folder.Warnings.Where(warning => warning.StartsWith(AssetPath, StringComparison.Ordinal)).ToList();
        Assert.Equal(
        [
            $"{AssetPath}.json: record 1 has 3 answers instead of 4; it is skipped.",
            $"{AssetPath}.json: record 2 has 0 answers instead of 4; it is skipped.",
            $"{AssetPath}.json: record 3 has no text for answer 1; it is skipped.",
            $"{AssetPath}.json: record 4 is empty; it is skipped.",
            $"{AssetPath}.json: record 5 has none of its 4 answers exactly equal to its solution \"Sol\"; it is skipped.",
            $"{AssetPath}.json: record 6 has none of its 4 answers exactly equal to its solution \"e\"; it is skipped.",
            $"{AssetPath}.json: record 7 has no solution; it is skipped.",
        ], warnings.Where(warning => warning.Contains("record", StringComparison.Ordinal)));
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void A_bank_made_from_the_asset_as_read_files_and_skips_exactly_as_one_that_reads_the_file()
    {
        _folder.Write(AssetPath, Asset(
            Record("¿Buena?", "Sport", "a", "a", "b", "c", "d"),
            Record("¿Corta?", "Sport", "a", "a", "b", "c"),
            Record("¿Arte?", "art", "Roma", "Lima", "Roma", "roma", "Roma"),
            "null"));
        var fromFile = _folder.Load(AssetPath);
        var readByFile = _folder.Lines.ToList();
        _folder.Lines.Clear();

        var data = new ResourceLoader(_folder.Root, _folder.Log).LoadAsset(AssetPath, QuestionsJsonContext.Default.QuestionsInMemoryData)!;
        var fromData = QuestionService.From(data, _folder.Log, AssetPath);

        static IEnumerable<string> Filed(IQuestionService bank) => QuestionCategories.All.SelectMany(category => bank.GetQuestionsBy(category).Select(question =>
            $"{category}: {question.Text} ({question.Category}) {string.Join(", ", question.Answers.Select(answer => $"{answer.Text}={answer.IsCorrect}"))}"));

        Assert.Equal(2, Filed(fromFile).Count());
        Assert.Equal(Filed(fromFile), Filed(fromData));
        Assert.Equal(readByFile, _folder.Lines);
    }

    [Fact]
    public void Each_question_category_without_a_question_is_warned_about()
    {
        _folder.Write(AssetPath, Asset(Record("¿Solo arte?", "Art", "a", "a", "b", "c", "d")));

        _folder.Load(AssetPath);

        Assert.Equal(
            ["Sport", "Science", "History", "Entertainment", "Geography"],
            _folder.Warnings.Select(warning => warning.Split("category ")[1].Split(';')[0]));
        Assert.All(_folder.Warnings, warning => Assert.StartsWith($"{AssetPath}.json has no question of category", warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_complete_asset_loads_without_warnings()
    {
        _folder.Write(AssetPath, Asset(OnePerCategory()));

        var bank = _folder.Load(AssetPath);

        Assert.Empty(_folder.Warnings);
        Assert.All(
            Enum.GetValues<SlotCategoryType>().Where(type => type is not (SlotCategoryType.Bonko or SlotCategoryType.Locked)),
            category => Assert.Single(bank.GetQuestionsBy(category)));
    }

    [Theory]
    [InlineData(SlotCategoryType.Bonko)]
    [InlineData(SlotCategoryType.Locked)]
    [InlineData(SlotCategoryType.Geography)]
    public void A_category_without_a_list_gives_a_fresh_empty_list_that_does_not_change_the_bank(SlotCategoryType category)
    {
        _folder.Write(AssetPath, Asset(Record("¿Solo arte?", "Art", "a", "a", "b", "c", "d")));
        var bank = _folder.Load(AssetPath);

        var first = bank.GetQuestionsBy(category);
        first.Add(new Question(0, "intruso", "Art"));

        Assert.Empty(bank.GetQuestionsBy(category));
        Assert.NotSame(first, bank.GetQuestionsBy(category));
    }

    [Fact]
    public void A_missing_asset_is_an_error_naming_the_file_and_leaves_the_bank_empty()
    {
        var bank = _folder.Load("Questions/absent");

        var error = Assert.Single(_folder.Errors);
        Assert.Contains("Questions/absent.json", error, StringComparison.Ordinal);
        Assert.Contains(_folder.Root, error, StringComparison.Ordinal);
        Assert.Empty(bank.GetQuestionsBy(SlotCategoryType.History));
        Assert.Empty(_folder.Infos);
    }

    public static TheoryData<string, string, string> BrokenAssets => new()
    {
        { "malformed JSON", """{ "questionsLoaded": [ { "questionText": "¿Rota? """, "line 1" },
        { "unknown category text", Asset(Record("¿Buena?", "Art", "a", "a", "b", "c", "d"), Record("¿Mala?", "Sports", "a", "a", "b", "c", "d")), "$.questionsLoaded[1].category" },
        { "category as a number", Asset(Record("¿Buena?", "Art", "a", "a", "b", "c", "d"), """{ "questionText": "¿Número?", "answers": ["a","b","c","d"], "solution": "a", "category": 2 }"""), "$.questionsLoaded[1].category" },
        { "missing category", Asset("""{ "questionText": "¿Sin categoría?", "answers": ["a","b","c","d"], "solution": "a" }"""), "category" },
        { "answer that is not text", Asset("""{ "questionText": "¿Número?", "answers": ["a", 2, "c", "d"], "solution": "a", "category": "Art" }"""), "$.questionsLoaded[0].answers[1]" },
        { "no question list", """{ "preguntas": [] }""", "\"questionsLoaded\"" },
        { "list that is null", """{ "questionsLoaded": null }""", "\"questionsLoaded\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_broken_asset_is_one_error_naming_the_file_and_the_fault_and_leaves_the_bank_empty(string fault, string json, string named)
    {
        var file = _folder.Write(AssetPath, json);

        var bank = _folder.Load(AssetPath);

        var error = Assert.Single(_folder.Errors);
        Assert.True(error.Contains(file, StringComparison.Ordinal) || error.Contains(AssetPath + ".json", StringComparison.Ordinal), $"{fault}: {error}");
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.All(Enum.GetValues<SlotCategoryType>(), category => Assert.Empty(bank.GetQuestionsBy(category)));
    }

    [Fact]
    public void The_shipped_asset_fills_every_category_with_playable_questions()
    {
        var log = new EngineLog();
        var warnings = new List<string>();
        log.MessageReceivedThreaded += (message, _, type) =>
        {
            if (type != LogType.Log)
            {
                warnings.Add(message);
            }
        };

        var bank = new QuestionService(new ResourceLoader(ResourceLoader.DefaultRoot, log), log, QuestionService.FILE_PATH);

        Assert.Empty(warnings);
        foreach (var category in Enum.GetValues<SlotCategoryType>().Where(type => type is not (SlotCategoryType.Bonko or SlotCategoryType.Locked)))
        {
            var questions = bank.GetQuestionsBy(category);
            Assert.True(questions.Count >= 40, $"{category} has {questions.Count} questions");
            Assert.All(questions, question => Assert.Single(question.Answers, answer => answer.IsCorrect));
        }
    }
}
