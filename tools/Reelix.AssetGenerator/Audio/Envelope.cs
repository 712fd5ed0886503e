namespace Reelix.AssetGenerator.Audio;

/// <summary>An amplitude shape over a sound of known length; every envelope starts and ends at zero.</summary>
public sealed class Envelope
{
    private const double EDGE_SECONDS = 0.002;

    private readonly Func<double, double, double> _gainAt;

    private Envelope(Func<double, double, double> gainAt)
    {
        _gainAt = gainAt;
    }

    /// <summary>Attack, decay to the sustain level, hold, and a release that ends with the sound.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release) => new((t, length) =>
    {
        double level;
        if (t < attack)
        {
            level = t / attack;
        }
        else if (t < attack + decay)
        {
            var x = (t - attack) / decay;
            level = 1.0 + ((sustain - 1.0) * (1.0 - ((1.0 - x) * (1.0 - x))));
        }
        else
        {
            level = sustain;
        }

        var untilEnd = length - t;
        if (untilEnd < release)
        {
            var x = Math.Max(untilEnd, 0) / release;
            level *= x * x;
        }

        return level;
    });

    /// <summary>A quick rise then an exponential fall with the given time constant: struck and plucked sounds.</summary>
    public static Envelope Percussive(double attack, double decayTime) => new((t, length) =>
    {
        var level = t < attack ? t / attack : Math.Exp(-(t - attack) / decayTime);
        return level * EndFade(t, length);
    });

    /// <summary>A smooth rise and fall (half a sine period squared), peaking at <paramref name="peakAt"/> of the length.</summary>
    public static Envelope Swell(double peakAt) => new((t, length) =>
    {
        var x = t / length;
        var phase = x < peakAt ? x / peakAt * 0.5 : 0.5 + ((x - peakAt) / (1.0 - peakAt) * 0.5);
        var s = Math.Sin(phase * Math.PI);
        return s * s;
    });

    /// <summary>Shapes the samples in place and returns them.</summary>
    public float[] Apply(float[] samples, int sampleRate)
    {
        var length = (double)samples.Length / sampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)_gainAt((double)i / sampleRate, length);
        }

        return samples;
    }

    private static double EndFade(double t, double length) => Math.Clamp((length - t) / EDGE_SECONDS, 0, 1);
}
