namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A round synth bass: triangle with a touch of square, low-passed, with a little pluck on the filter.</summary>
public static class Bass
{
    public static float[] Render(int sampleRate, double hertz, double seconds)
    {
        var tone = Mixing.Sum(
            Oscillator.Render(sampleRate, seconds, Waveform.Triangle, hertz),
            Mixing.Scale(Oscillator.Render(sampleRate, seconds, Waveform.Square, hertz), 0.3f));
        Filters.Sweep(tone, sampleRate, BiquadKind.LowPass, t => 500 + (1400 * Math.Exp(-t / 0.06)), 0.8);
        return Envelope.Adsr(0.004, 0.09, 0.75, 0.035).Apply(tone, sampleRate);
    }
}
