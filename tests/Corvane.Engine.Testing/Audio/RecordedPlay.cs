namespace Corvane.Testing;

/// <summary>One play that the recording backend saw; <paramref name="BusGain"/> is the mixer gain at that moment.</summary>
public sealed record RecordedPlay(string Clip, float Volume, float Pitch, bool Loop, bool OneShot, AudioBus Bus, float BusGain);
