namespace Reelix.AssetGenerator.Audio;

/// <summary>Scales a sound towards a loudness target without letting its peak pass a ceiling.</summary>
public static class Leveler
{
    public static LoudnessReport Level(float[] samples, int sampleRate, double targetLoudnessDb, double peakCeilingDb)
    {
        var before = LoudnessMeter.Measure(samples, sampleRate);
        var gainDb = Math.Min(targetLoudnessDb - before.LoudnessDb, peakCeilingDb - before.PeakDb);
        var gain = (float)Math.Pow(10, gainDb / 20);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return LoudnessMeter.Measure(samples, sampleRate);
    }
}
