using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Scripts.Domain;

// Field names are the camel-case property names; an unknown one is refused so a misspelt field is reported.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true)]
[JsonSerializable(typeof(JackpotGameSettingsAsset))]
internal sealed partial class JackpotGameSettingsJsonContext : JsonSerializerContext;
