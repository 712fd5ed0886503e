using Corvane.Engine;

namespace Package.Scripts;

/// <summary>One clip of a sound type.</summary>
public readonly record struct SoundData(SoundType type, AudioClip clip);
