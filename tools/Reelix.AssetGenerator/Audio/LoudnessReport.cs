namespace Reelix.AssetGenerator.Audio;

/// <param name="Seconds">Length of the sound.</param>
/// <param name="PeakDb">Largest absolute sample, dB below full scale.</param>
/// <param name="RmsDb">Root mean square over the whole sound, dB below full scale.</param>
/// <param name="LoudnessDb">K-weighted loudness of the loudest 200 ms window (LUFS-style, so a sound shorter than that counts as quieter).</param>
public readonly record struct LoudnessReport(double Seconds, double PeakDb, double RmsDb, double LoudnessDb);
