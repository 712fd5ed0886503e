using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Presentation.Screens.Question;

[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    WriteIndented = true)]
[JsonSerializable(typeof(QuestionSettings))]
public sealed partial class QuestionSettingsJsonContext : JsonSerializerContext;
