namespace Reelix.AssetGenerator.Audio;

/// <summary>
/// A second-order filter (the audio-cookbook designs). Coefficients can be changed between samples
/// while the state carries over, which is how the filter sweeps are made.
/// </summary>
public sealed class Biquad
{
    private double _b0;
    private double _b1;
    private double _b2;
    private double _a1;
    private double _a2;
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    public Biquad(BiquadKind kind, int sampleRate, double hertz, double q, double gainDb = 0)
    {
        Configure(kind, sampleRate, hertz, q, gainDb);
    }

    public void Configure(BiquadKind kind, int sampleRate, double hertz, double q, double gainDb = 0)
    {
        var w0 = Math.Tau * Math.Clamp(hertz, 1.0, sampleRate * 0.49) / sampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2.0 * q);
        double b0, b1, b2, a0, a1, a2;
        switch (kind)
        {
            case BiquadKind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                a0 = 1 + alpha;
                a1 = -2 * cos;
                a2 = 1 - alpha;
                break;
            case BiquadKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                a0 = 1 + alpha;
                a1 = -2 * cos;
                a2 = 1 - alpha;
                break;
            case BiquadKind.BandPass:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                a0 = 1 + alpha;
                a1 = -2 * cos;
                a2 = 1 - alpha;
                break;
            default:
                var a = Math.Pow(10, gainDb / 40);
                var root = 2 * Math.Sqrt(a) * alpha;
                b0 = a * ((a + 1) + ((a - 1) * cos) + root);
                b1 = -2 * a * ((a - 1) + ((a + 1) * cos));
                b2 = a * ((a + 1) + ((a - 1) * cos) - root);
                a0 = (a + 1) - ((a - 1) * cos) + root;
                a1 = 2 * ((a - 1) - ((a + 1) * cos));
                a2 = (a + 1) - ((a - 1) * cos) - root;
                break;
        }

        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public float Process(float input)
    {
        var output = (_b0 * input) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return (float)output;
    }

    /// <summary>Filters the samples in place and returns them.</summary>
    public float[] Process(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }

        return samples;
    }
}
