namespace Reelix.AssetGenerator.Audio;

/// <summary>
/// Periodic waveforms with a frequency that may change over time (phase is accumulated, so sweeps stay smooth).
/// Square and saw are band-limited with polyBLEP so high notes do not alias into a harsh fizz.
/// </summary>
public static class Oscillator
{
    public static float[] Render(int sampleRate, double seconds, Waveform waveform, double hertz, double pulseWidth = 0.5) =>
        Render(sampleRate, seconds, waveform, _ => hertz, pulseWidth);

    /// <param name="frequencyAt">Frequency in hertz at a time in seconds from the start.</param>
    /// <param name="pulseWidth">Share of the period a square spends high.</param>
    public static float[] Render(int sampleRate, double seconds, Waveform waveform, Func<double, double> frequencyAt, double pulseWidth = 0.5)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        var phase = StartPhase(waveform);
        for (var i = 0; i < samples.Length; i++)
        {
            var step = frequencyAt((double)i / sampleRate) / sampleRate;
            samples[i] = (float)Sample(waveform, phase, step, pulseWidth);
            phase += step;
            phase -= Math.Floor(phase);
        }

        return samples;
    }

    // Every waveform starts at a rising zero crossing, so a note's onset adds no step or thump.
    private static double StartPhase(Waveform waveform) => waveform switch
    {
        Waveform.Saw => 0.5,
        Waveform.Triangle => 0.25,
        _ => 0.0,
    };

    private static double Sample(Waveform waveform, double phase, double step, double pulseWidth) => waveform switch
    {
        Waveform.Sine => Math.Sin(phase * Math.Tau),
        Waveform.Triangle => 1.0 - (4.0 * Math.Abs(phase - 0.5)),
        Waveform.Saw => (2.0 * phase) - 1.0 - PolyBlep(phase, step),
        _ => Square(phase, step, pulseWidth),
    };

    private static double Square(double phase, double step, double pulseWidth)
    {
        var value = phase < pulseWidth ? 1.0 : -1.0;
        var falling = phase - pulseWidth;
        falling -= Math.Floor(falling);
        return value + PolyBlep(phase, step) - PolyBlep(falling, step);
    }

    // Smooths the jump of a discontinuity that falls within one sample of phase 0.
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1.0;
        }

        if (phase > 1.0 - step)
        {
            var t = (phase - 1.0) / step;
            return (t * t) + t + t + 1.0;
        }

        return 0;
    }
}
