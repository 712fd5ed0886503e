using System.Text.Json.Serialization;

namespace Corvane.Sound;

/// <summary>The sound list settings asset.</summary>
public sealed class SoundListData
{
    [JsonPropertyName("sounds")]
    public SoundListEntry?[]? sounds { get; init; }
}
