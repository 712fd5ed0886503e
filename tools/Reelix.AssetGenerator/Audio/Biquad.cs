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

    public Biquad(BiquadKind kind, int sampleRate, double hertz, double q)
    {
        Configure(kind, sampleRate, hertz, q);
    }

    /// <summary>A filter from normalised coefficients (a0 = 1).</summary>
    public Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        SetCoefficients(b0, b1, b2, a1, a2);
    }

    public void Configure(BiquadKind kind, int sampleRate, double hertz, double q)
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
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                a0 = 1 + alpha;
                a1 = -2 * cos;
                a2 = 1 - alpha;
                break;
        }

        SetCoefficients(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }

    private void SetCoefficients(double b0, double b1, double b2, double a1, double a2)
    {
        _b0 = b0;
        _b1 = b1;
        _b2 = b2;
        _a1 = a1;
        _a2 = a2;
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
