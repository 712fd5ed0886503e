using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    WriteIndented = true)]
[JsonSerializable(typeof(QuestionsInMemoryData))]
public sealed partial class QuestionsJsonContext : JsonSerializerContext;
