using System.Text.Json;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>Checks the raw records of one question asset in order and reports each fault of each record.</summary>
internal sealed class QuestionRecordChecker(List<QuestionAssetProblem> problems)
{
    private const int AnswersPerQuestion = 4;
    private const string CannotLoad = " The game cannot load the file while this is so.";

    private static readonly Category[] QuestionCategories = [.. Enum.GetValues<Category>().Where(category => category != Category.None)];

    private readonly Dictionary<string, int> _firstRecordByQuestion = new(StringComparer.OrdinalIgnoreCase);

    public static string CategoryNames => string.Join(", ", QuestionCategories);

    /// <summary>Reports the faults of record <paramref name="index"/>; returns the category the game would ask it under, or null when the game cannot use it.</summary>
    public Category? Check(JsonElement record, int index)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            Report(index, record.ValueKind == JsonValueKind.Null
                ? "is null; the game skips it."
                : $"is {Describe(record)} instead of an object with questionText, answers, solution and category." + CannotLoad);
            return null;
        }

        CheckQuestionText(record, index);
        var category = CheckCategory(record, index);
        var answers = CheckAnswers(record, index);
        var solved = CheckSolution(record, index, answers);
        var playable = solved && answers.Count >= AnswersPerQuestion && answers.Take(AnswersPerQuestion).All(answer => answer is not null);
        return playable ? category : null;
    }

    private void CheckQuestionText(JsonElement record, int index)
    {
        if (!TryGetText(record, "questionText", index, out var raw))
        {
            return;
        }

        if (raw is null)
        {
            Report(index, "has no questionText.");
            return;
        }

        var shown = Question.FilterExtreDoubleQuotesInQuestionText(raw);
        var key = shown.Trim();
        if (key.Length == 0)
        {
            Report(index, "has an empty question text.");
            return;
        }

        if (shown.Length > QuestionAssetValidator.MAX_QUESTION_LENGTH)
        {
            Report(index, $"the question has {shown.Length} characters; at most {QuestionAssetValidator.MAX_QUESTION_LENGTH} fit the question screen.");
        }

        if (!_firstRecordByQuestion.TryAdd(key, index))
        {
            Report(index, $"repeats the question of record {_firstRecordByQuestion[key]}: \"{key}\".");
        }
    }

    private Category? CheckCategory(JsonElement record, int index)
    {
        if (!TryGetText(record, "category", index, out var name))
        {
            return null;
        }

        if (name is null)
        {
            Report(index, "has no category." + CannotLoad);
            return null;
        }

        // The game reads category names regardless of letter case.
        if (string.Equals(name, nameof(Category.None), StringComparison.OrdinalIgnoreCase))
        {
            Report(index, "has the category None, which no reel shows; the game asks it as a History question.");
            return Category.History;
        }

        foreach (var category in QuestionCategories)
        {
            if (string.Equals(name, category.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return category;
            }
        }

        Report(index, $"has the unknown category \"{name}\"; use one of {CategoryNames}." + CannotLoad);
        return null;
    }

    /// <summary>The answer texts in order, null where an entry is not text.</summary>
    private List<string?> CheckAnswers(JsonElement record, int index)
    {
        var answers = new List<string?>();
        if (!record.TryGetProperty("answers", out var list) || list.ValueKind == JsonValueKind.Null)
        {
            Report(index, $"has no answers; a question needs {AnswersPerQuestion} and the game skips it.");
            return answers;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            Report(index, $"answers is {Describe(list)} instead of a list of texts." + CannotLoad);
            return answers;
        }

        foreach (var entry in list.EnumerateArray())
        {
            answers.Add(CheckAnswer(entry, answers.Count, index));
        }

        if (answers.Count < AnswersPerQuestion)
        {
            Report(index, $"has {answers.Count} answers; a question needs {AnswersPerQuestion} and the game skips it.");
        }
        else if (answers.Count > AnswersPerQuestion)
        {
            Report(index, $"has {answers.Count} answers; only the first {AnswersPerQuestion} are used.");
        }

        CheckDistinct(answers, index);
        return answers;
    }

    private string? CheckAnswer(JsonElement entry, int position, int index)
    {
        if (entry.ValueKind == JsonValueKind.Null)
        {
            Report(index, $"answer {position} is null; the game skips the record.");
            return null;
        }

        if (entry.ValueKind != JsonValueKind.String)
        {
            Report(index, $"answer {position} is {Describe(entry)} instead of text." + CannotLoad);
            return null;
        }

        var text = entry.GetString()!;
        if (text.Trim().Length == 0)
        {
            Report(index, $"answer {position} is empty.");
        }
        else if (text.Length > QuestionAssetValidator.MAX_ANSWER_LENGTH)
        {
            Report(index, $"answer {position} \"{text}\" has {text.Length} characters; at most {QuestionAssetValidator.MAX_ANSWER_LENGTH} fit an answer button.");
        }

        return text;
    }

    private void CheckDistinct(List<string?> answers, int index)
    {
        var used = Math.Min(answers.Count, AnswersPerQuestion);
        for (var first = 0; first < used; first++)
        {
            for (var second = first + 1; second < used; second++)
            {
                if (answers[first] is { } text && answers[second] is { } other && SameAnswer(text, other))
                {
                    Report(index, $"answers {first} and {second} are the same (\"{text.Trim()}\").");
                }
            }
        }
    }

    /// <summary>Whether one of the first four answers is the solution (the game skips the record otherwise).</summary>
    private bool CheckSolution(JsonElement record, int index, List<string?> answers)
    {
        if (!TryGetText(record, "solution", index, out var solution))
        {
            return false;
        }

        if (solution is null)
        {
            Report(index, "has no solution, so no answer is correct; the game skips it.");
            return false;
        }

        var used = answers.Take(AnswersPerQuestion).ToList();
        var matches = Enumerable.Range(0, used.Count).Where(position => string.Equals(used[position], solution, StringComparison.Ordinal)).ToList();
        if (matches.Count > 1)
        {
            Report(index, $"answers {string.Join(" and ", matches)} all equal the solution \"{solution}\"; exactly one may.");
        }
        else if (matches.Count == 0)
        {
            var near = used.FindIndex(answer => answer is not null && SameAnswer(answer, solution));
            var hint = near >= 0 ? $" Answer {near} \"{used[near]}\" differs from it only in letter case or surrounding spaces." : string.Empty;
            Report(index, $"no answer is exactly the solution \"{solution}\"; the game skips it.{hint}");
        }

        return matches.Count > 0;
    }

    /// <summary>Reads a text field; false (with a report) when it holds something other than text or null.</summary>
    private bool TryGetText(JsonElement record, string field, int index, out string? text)
    {
        text = null;
        if (!record.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            Report(index, $"{field} is {Describe(value)} instead of text." + CannotLoad);
            return false;
        }

        text = value.GetString();
        return true;
    }

    private static bool SameAnswer(string text, string other) => string.Equals(text.Trim(), other.Trim(), StringComparison.OrdinalIgnoreCase);

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        _ => "nothing",
    };

    private void Report(int index, string message) => problems.Add(new QuestionAssetProblem(index, message));
}
