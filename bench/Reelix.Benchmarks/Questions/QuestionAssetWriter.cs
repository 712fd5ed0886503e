using System.Text.Json;

namespace Reelix.Benchmarks.Questions;

/// <summary>Writes a question asset of a given size whose records look like the shipped ones.</summary>
internal static class QuestionAssetWriter
{
    private static readonly string[] Categories = ["Sport", "Science", "History", "Entertainment", "Art", "Geography"];

    public static void Write(string file, int records)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("questionsLoaded");
        for (var index = 0; index < records; index++)
        {
            json.WriteStartObject();
            json.WriteString("questionText", $"¿En qué año se celebró por primera vez el encuentro número {index} de esta colección?");
            json.WriteStartArray("answers");
            for (var answer = 0; answer < 4; answer++)
            {
                json.WriteStringValue($"Respuesta {index}-{answer}");
            }

            json.WriteEndArray();
            json.WriteString("solution", $"Respuesta {index}-{index % 4}");
            json.WriteString("category", Categories[index % Categories.Length]);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }
}
