using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Sound;

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(SoundListData))]
public sealed partial class SoundJsonContext : JsonSerializerContext;
