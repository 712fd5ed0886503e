using System.Text.Json;

namespace Reelix.Game.Tests.Questions;

/// <summary>Builds question asset text for fixtures without hand-escaping JSON.</summary>
internal static class QuestionJson
{
    public static string Record(string text, string category, string solution, params string[] answers) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["questionText"] = text,
            ["answers"] = answers,
            ["solution"] = solution,
            ["category"] = category,
        });

    public static string Asset(params string[] records) => $$"""{ "questionsLoaded": [ {{string.Join(", ", records)}} ] }""";

    /// <summary>One well-formed record of each of the six question categories.</summary>
    public static string[] OnePerCategory() =>
        new[] { "Sport", "Science", "History", "Entertainment", "Art", "Geography" }
            .Select(category => Record($"¿Pregunta de {category}?", category, "Sí", "Sí", "No", "Tal vez", "Nunca"))
            .ToArray();
}
