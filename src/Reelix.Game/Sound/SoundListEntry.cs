using System.Text.Json.Serialization;

namespace Corvane.Sound;

/// <summary>One sound of the sound list as a designer writes it; the clip is a resource path without ".wav".</summary>
/// <remarks>Settable rather than init-only so that fields a designer leaves out keep their defaults when read.</remarks>
public sealed class SoundListEntry
{
    [JsonPropertyName("name")]
    public string? name { get; set; }

    [JsonPropertyName("audioClip")]
    public string? audioClip { get; set; }

    [JsonPropertyName("loop")]
    public bool loop { get; set; }

    [JsonPropertyName("volume")]
    public float volume { get; set; } = 1f;

    [JsonPropertyName("pitch")]
    public float pitch { get; set; } = 1f;

    [JsonPropertyName("randomVolume")]
    public float randomVolume { get; set; } = 0.1f;

    [JsonPropertyName("randomPitch")]
    public float randomPitch { get; set; } = 0.1f;

    /// <summary>"Music" or "Effects" (the default).</summary>
    [JsonPropertyName("bus")]
    public string? bus { get; set; }
}
