using System.Text.Json.Serialization;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>One raw record of the question asset, as a designer writes it.</summary>
public sealed record QuestionLoaded
{
    [JsonPropertyName("questionText")]
    public string? questionText { get; init; }

    [JsonPropertyName("answers")]
    public List<string?>? answers { get; init; }

    [JsonPropertyName("solution")]
    public string? solution { get; init; }

    [JsonPropertyName("category")]
    [JsonRequired]
    [JsonConverter(typeof(CategoryNameConverter))]
    public Category category { get; init; }
}
