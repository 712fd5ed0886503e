namespace Reelix.AssetGenerator.Sounds.Music;

/// <summary>A note of the loop: start and length in beats from the loop's start, pitch as a MIDI number.</summary>
public readonly record struct ScoreNote(double Beat, double Length, int Midi);
