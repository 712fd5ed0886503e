namespace Reelix.AssetGenerator.Audio;

/// <summary>
/// Measures peak, RMS and a perceptual loudness: the signal is K-weighted (a high-frequency shelf and a
/// low cut, as broadcast meters do) and the loudest 200 ms window counts: about the time over which the ear sums a short sound.
/// </summary>
public static class LoudnessMeter
{
    private const double WINDOW_SECONDS = 0.2;
    private const double STEP_SECONDS = 0.05;
    private const double SILENCE_DB = -120;

    public static LoudnessReport Measure(float[] samples, int sampleRate)
    {
        var peak = 0.0;
        var sumSquares = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            sumSquares += (double)sample * sample;
        }

        var rms = samples.Length == 0 ? 0 : Math.Sqrt(sumSquares / samples.Length);
        return new LoudnessReport(
            (double)samples.Length / sampleRate,
            ToDb(peak),
            ToDb(rms),
            LoudestWindow(KWeighting.Apply(samples, sampleRate), sampleRate));
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? SILENCE_DB : Math.Max(SILENCE_DB, 20 * Math.Log10(amplitude));

    private static double LoudestWindow(float[] weighted, int sampleRate)
    {
        var window = (int)(WINDOW_SECONDS * sampleRate);
        var step = (int)(STEP_SECONDS * sampleRate);
        var loudest = 0.0;
        for (var start = 0; start == 0 || start + window <= weighted.Length; start += step)
        {
            var sum = 0.0;
            var end = Math.Min(weighted.Length, start + window);
            for (var i = start; i < end; i++)
            {
                sum += (double)weighted[i] * weighted[i];
            }

            loudest = Math.Max(loudest, sum / window);
        }

        return loudest <= 0 ? SILENCE_DB : -0.691 + (10 * Math.Log10(loudest));
    }
}
