namespace Package.Scripts;

internal sealed class SoundDatabaseFileEntry
{
    public SoundType? type { get; init; }

    /// <summary>The clip's resource path without ".wav", e.g. "Sounds/Reward".</summary>
    public string? clip { get; init; }
}
