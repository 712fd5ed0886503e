namespace Reelix.AssetGenerator.Audio;

/// <summary>Filter shortcuts that work in place on whole sounds.</summary>
public static class Filters
{
    private const int SWEEP_BLOCK = 16;

    public static float[] LowPass(float[] samples, int sampleRate, double hertz, double q = 0.707) =>
        new Biquad(BiquadKind.LowPass, sampleRate, hertz, q).Process(samples);

    public static float[] HighPass(float[] samples, int sampleRate, double hertz, double q = 0.707) =>
        new Biquad(BiquadKind.HighPass, sampleRate, hertz, q).Process(samples);

    public static float[] BandPass(float[] samples, int sampleRate, double hertz, double q) =>
        new Biquad(BiquadKind.BandPass, sampleRate, hertz, q).Process(samples);

    /// <summary>A filter whose corner follows <paramref name="hertzAt"/> (time in seconds), updated every few samples.</summary>
    public static float[] Sweep(float[] samples, int sampleRate, BiquadKind kind, Func<double, double> hertzAt, double q)
    {
        var filter = new Biquad(kind, sampleRate, hertzAt(0), q);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SWEEP_BLOCK == 0)
            {
                filter.Configure(kind, sampleRate, hertzAt((double)i / sampleRate), q);
            }

            samples[i] = filter.Process(samples[i]);
        }

        return samples;
    }
}
