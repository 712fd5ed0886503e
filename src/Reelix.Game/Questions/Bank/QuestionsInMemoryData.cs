using System.Text.Json.Serialization;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>The question asset: every record in the order the bank reads them.</summary>
public sealed class QuestionsInMemoryData
{
    [JsonPropertyName("questionsLoaded")]
    public QuestionLoaded[]? questionsLoaded { get; init; }
}
