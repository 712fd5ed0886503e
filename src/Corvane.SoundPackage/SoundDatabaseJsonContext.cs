using System.Text.Json;
using System.Text.Json.Serialization;

namespace Package.Scripts;

[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(SoundDatabaseFile))]
internal sealed partial class SoundDatabaseJsonContext : JsonSerializerContext;
