using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Scripts.Services;

// Symbols by name; an unknown field is refused so a misspelt one is reported.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ReelStripsAsset))]
internal sealed partial class ReelStripsJsonContext : JsonSerializerContext;
