using System.Text.Json;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>The texts of a raw record that a player reads: the question as shown, then each answer given as text.</summary>
internal static class RecordTexts
{
    public static IEnumerable<(string Where, string Text)> Of(JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            yield break;
        }

        if (record.TryGetProperty("questionText", out var question) && question.ValueKind == JsonValueKind.String)
        {
            yield return ("the question", Question.FilterExtreDoubleQuotesInQuestionText(question.GetString()!));
        }

        if (record.TryGetProperty("answers", out var answers) && answers.ValueKind == JsonValueKind.Array)
        {
            var position = 0;
            foreach (var answer in answers.EnumerateArray())
            {
                if (answer.ValueKind == JsonValueKind.String)
                {
                    yield return ($"answer {position}", answer.GetString()!);
                }

                position++;
            }
        }
    }
}
