using System.Text.Json.Serialization;

namespace Corvane.Analytics;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(EventTaggerSettings))]
public partial class AnalyticsJsonContext : JsonSerializerContext;
