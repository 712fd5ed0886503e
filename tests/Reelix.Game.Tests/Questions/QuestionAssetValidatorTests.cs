using Corvane.Core.MainApplication.Infrastructure.Questions;
using static Reelix.Game.Tests.Questions.QuestionJson;

namespace Reelix.Game.Tests.Questions;

public sealed class QuestionAssetValidatorTests : IDisposable
{
    private readonly QuestionAssetFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_shipped_question_asset_passes()
    {
        var output = new StringWriter();

        var exit = QuestionAssetValidator.Run(QuestionAssetValidator.DefaultFile, output);

        Assert.True(exit == QuestionAssetValidator.EXIT_CLEAN, output.ToString());
        Assert.EndsWith("No problems found." + Environment.NewLine, output.ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string, string> BadRecords => new()
    {
        { Record("¿Corta?", "Art", "a", "a", "b", "c"), "has 3 answers; a question needs 4 and the game skips it." },
        { Record("¿Larga?", "Art", "a", "a", "b", "c", "d", "e"), "has 5 answers; only the first 4 are used." },
        { """{ "questionText": "¿Sin lista?", "solution": "a", "category": "Art" }""", "has no answers; a question needs 4 and the game skips it." },
        { Record("¿Repetidas?", "Art", "Lima", "Roma", "Lima", "Quito", " roma "), "answers 0 and 3 are the same (\"Roma\")." },
        { Record("¿Ninguna?", "Art", "París", "paris", "Lyon", "Niza", "París "), "no answer is exactly the solution \"París\"; the game skips it. Answer 3 \"París \" differs from it only in letter case or surrounding spaces." },
        { Record("¿Ninguna?", "Art", "Berlín", "Lima", "Roma", "Quito", "Oslo"), "no answer is exactly the solution \"Berlín\"; the game skips it." },
        { Record("¿Varias?", "Art", "Lima", "Lima", "Roma", "Lima", "Oslo"), "answers 0 and 2 all equal the solution \"Lima\"; exactly one may." },
        { """{ "questionText": "¿Sin solución?", "answers": ["a","b","c","d"], "category": "Art" }""", "has no solution, so no answer is correct; the game skips it." },
        { Record("¿Categoría?", "Sports", "a", "a", "b", "c", "d"), "has the unknown category \"Sports\"; use one of Art, History, Sport, Entertainment, Science, Geography. The game cannot load the file while this is so." },
        { Record("¿Categoría?", "None", "a", "a", "b", "c", "d"), "has the category None, which no reel shows; the game asks it as a History question." },
        { """{ "questionText": "¿Número?", "answers": ["a","b","c","d"], "solution": "a", "category": 2 }""", "category is the number 2 instead of text. The game cannot load the file while this is so." },
        { """{ "questionText": "¿Sin categoría?", "answers": ["a","b","c","d"], "solution": "a" }""", "has no category. The game cannot load the file while this is so." },
        { Record("\"\"", "Art", "a", "a", "b", "c", "d"), "has an empty question text." },
        { Record("   ", "Art", "a", "a", "b", "c", "d"), "has an empty question text." },
        { """{ "answers": ["a","b","c","d"], "solution": "a", "category": "Art" }""", "has no questionText." },
        { Record("  ¿PREGUNTA DE SPORT? ", "Art", "a", "a", "b", "c", "d"), "repeats the question of record 0: \"¿PREGUNTA DE SPORT?\"." },
        { Record(new string('x', 111), "Art", "a", "a", "b", "c", "d"), "the question has 111 characters; at most 110 fit the question screen." },
        { Record("¿Respuesta larga?", "Art", "a", "a", "b", "c", new string('y', 31)), $"answer 3 \"{new string('y', 31)}\" has 31 characters; at most 30 fit an answer button." },
        { Record("¿Vacía?", "Art", "a", "a", "", "c", "d"), "answer 1 is empty." },
        { """{ "questionText": "¿Número?", "answers": ["a", 7, "c", "d"], "solution": "a", "category": "Art" }""", "answer 1 is the number 7 instead of text. The game cannot load the file while this is so." },
        { """{ "questionText": "¿Nula?", "answers": ["a", "b", null, "d"], "solution": "a", "category": "Art" }""", "answer 2 is null; the game skips the record." },
        { """{ "questionText": 12, "answers": ["a","b","c","d"], "solution": "a", "category": "Art" }""", "questionText is the number 12 instead of text. The game cannot load the file while this is so." },
        { "null", "is null; the game skips it." },
        { "\"¿Suelta?\"", "is the text \"¿Suelta?\" instead of an object with questionText, answers, solution and category. The game cannot load the file while this is so." },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_bad_record_is_reported_with_its_index_and_fails_the_run(string record, string message)
    {
        var file = _folder.Write("Questions/bad", Asset([.. OnePerCategory(), record]));
        var output = new StringWriter();

        var exit = QuestionAssetValidator.Run(file, output);

        Assert.Equal(QuestionAssetValidator.EXIT_PROBLEMS, exit);
        Assert.Contains($"record 6: {message}{Environment.NewLine}", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_fault_of_every_record_is_reported_in_record_order()
    {
        var file = _folder.Write("Questions/bad", Asset(
        [
            .. OnePerCategory(),
            Record("", "Arte", "x", "a", "a", "b"),
            Record("¿Bien?", "Art", "a", "a", "b", "c", "d"),
            Record("¿Mal?", "Art", "z", "a", "b", "c", "d"),
        ]));

        var report = QuestionAssetValidator.Validate(System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("questionsLoaded"));

        Assert.Equal(9, report.RecordCount);
        Assert.Equal(
        [
            "record 6: has an empty question text.",
            "record 6: has the unknown category \"Arte\"; use one of Art, History, Sport, Entertainment, Science, Geography. The game cannot load the file while this is so.",
            "record 6: has 3 answers; a question needs 4 and the game skips it.",
            "record 6: answers 0 and 1 are the same (\"a\").",
            "record 6: no answer is exactly the solution \"x\"; the game skips it.",
            "record 8: no answer is exactly the solution \"z\"; the game skips it.",
        ], report.Problems.Select(problem => problem.ToString()));
        Assert.Equal(2, report.PlayableByCategory[Category.Art]);
    }

    [Fact]
    public void Texts_at_the_length_limits_and_category_names_in_any_case_pass()
    {
        var question = new string('q', QuestionAssetValidator.MAX_QUESTION_LENGTH - 2);
        var answer = new string('r', QuestionAssetValidator.MAX_ANSWER_LENGTH);
        var file = _folder.Write("Questions/limits", Asset(
        [
            .. OnePerCategory(),
            Record($"\"{question}\"\"\"", "geography", answer, answer, "b", "c", "d"),
        ]));
        var output = new StringWriter();

        Assert.Equal(QuestionAssetValidator.EXIT_CLEAN, QuestionAssetValidator.Run(file, output));
        Assert.Contains("Questions per category: Art 1, History 1, Sport 1, Entertainment 1, Science 1, Geography 2", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_category_without_questions_fails_the_run_and_shows_in_the_counts()
    {
        var file = _folder.Write("Questions/thin", Asset(
        [
            .. OnePerCategory().Where(record => !record.Contains("\"Science\"", StringComparison.Ordinal)),
            Record("¿Corta de ciencia?", "Science", "a", "a", "b", "c"),
        ]));
        var output = new StringWriter();

        var exit = QuestionAssetValidator.Run(file, output);

        Assert.Equal(QuestionAssetValidator.EXIT_PROBLEMS, exit);
        var text = output.ToString();
        Assert.Contains("no question of category Science; its reel cells would have nothing to ask.", text, StringComparison.Ordinal);
        Assert.Contains("Science 0", text, StringComparison.Ordinal);
        Assert.EndsWith("2 problems found." + Environment.NewLine, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "questionsLoaded": [ { "questionText": """, "not valid JSON (line 1")]
    [InlineData("""{ "preguntas": [] }""", "not a question asset; it needs an object with a \"questionsLoaded\" list of records.")]
    [InlineData("""[ { "questionText": "¿Suelta?" } ]""", "not a question asset")]
    [InlineData("""{ "questionsLoaded": {} }""", "not a question asset")]
    public void A_file_that_is_not_a_question_asset_is_unreadable(string json, string message)
    {
        var file = _folder.Write("Questions/broken", json);
        var output = new StringWriter();

        Assert.Equal(QuestionAssetValidator.EXIT_UNREADABLE, QuestionAssetValidator.Run(file, output));
        Assert.StartsWith($"{file}: {message}", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_unreadable()
    {
        var file = Path.Combine(_folder.Root, "nowhere.json");
        var output = new StringWriter();

        Assert.Equal(QuestionAssetValidator.EXIT_UNREADABLE, QuestionAssetValidator.Run(file, output));
        Assert.Equal($"{file}: the file does not exist.{Environment.NewLine}", output.ToString());
    }
}
