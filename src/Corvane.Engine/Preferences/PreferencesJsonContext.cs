using System.Text.Json.Serialization;

namespace Corvane.Engine;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PreferenceValues))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext;
