using System.Text.Json;
using Corvane.Engine;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>
/// Checks a question asset for content editors. It reads the file as plain JSON so that every fault of every record
/// is reported, with the record's index, where the game would stop at the first one.
/// </summary>
public static class QuestionAssetValidator
{
    /// <summary>Longest question text (after the quote filter) that fits the question screen.</summary>
    public const int MAX_QUESTION_LENGTH = 110;

    /// <summary>Longest answer text that fits an answer button.</summary>
    public const int MAX_ANSWER_LENGTH = 30;

    public const int EXIT_CLEAN = 0;
    public const int EXIT_PROBLEMS = 1;
    public const int EXIT_UNREADABLE = 2;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The question asset shipped next to the running program.</summary>
    public static string DefaultFile => Path.Combine(ResourceLoader.DefaultRoot, QuestionService.FILE_PATH + ".json");

    /// <summary>
    /// Checks the file at <paramref name="path"/> and writes every fault and the count per category to
    /// <paramref name="output"/>. Returns 0 when clean, 1 when it found faults, 2 when the file cannot be read as a
    /// question asset.
    /// </summary>
    public static int Run(string path, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(output);
        using var document = Read(path, output);
        if (document is null)
        {
            return EXIT_UNREADABLE;
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object ||
            !document.RootElement.TryGetProperty("questionsLoaded", out var records) ||
            records.ValueKind != JsonValueKind.Array)
        {
            output.WriteLine($"{path}: not a question asset; it needs an object with a \"questionsLoaded\" list of records.");
            return EXIT_UNREADABLE;
        }

        var report = Validate(records);
        output.WriteLine($"{path}: {report.RecordCount} records.");
        foreach (var problem in report.Problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine("Questions per category: " + string.Join(", ", report.PlayableByCategory.Select(pair => $"{pair.Key} {pair.Value}")));
        output.WriteLine(report.IsClean ? "No problems found." : $"{report.Problems.Count} problems found.");
        return report.IsClean ? EXIT_CLEAN : EXIT_PROBLEMS;
    }

    /// <summary>Checks the records of a "questionsLoaded" list.</summary>
    public static QuestionAssetReport Validate(JsonElement records)
    {
        if (records.ValueKind != JsonValueKind.Array)
        {
            throw new ArgumentException("The question records must be a JSON list.", nameof(records));
        }

        var problems = new List<QuestionAssetProblem>();
        var checker = new QuestionRecordChecker(problems);
        var punctuation = new PunctuationPairChecker(problems);
        var numbers = new NumberFormatChecker();
        var counts = Enum.GetValues<Category>().Where(category => category != Category.None).ToDictionary(category => category, _ => 0);
        var index = 0;
        foreach (var record in records.EnumerateArray())
        {
            if (checker.Check(record, index) is { } category)
            {
                counts[category]++;
            }

            punctuation.Check(record, index);
            numbers.Add(record, index);
            index++;
        }

        numbers.Report(problems);

        foreach (var (category, count) in counts)
        {
            if (count == 0)
            {
                problems.Add(new QuestionAssetProblem(null, $"no question of category {category}; its reel cells would have nothing to ask."));
            }
        }

        return new QuestionAssetReport(index, problems, counts);
    }

    private static JsonDocument? Read(string path, TextWriter output)
    {
        var text = ReadOnlyMemory<byte>.Empty;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                output.WriteLine($"{path}: the file does not exist.");
                return null;
            }

            text = JsonFileBytes.Read(path, ResourceLoader.MaxAssetBytes);
            return JsonDocument.Parse(text, ReadOptions);
        }
        catch (InvalidDataException error)
        {
            output.WriteLine($"{path}: the file is {error.Message}.");
            return null;
        }
        catch (JsonException error)
        {
            output.WriteLine($"{path}: not valid JSON ({JsonFault.Place(text.Span, error)}): {JsonFault.Plain(error)}");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine($"{path}: the file cannot be read: {error.Message}");
            return null;
        }
    }
}
