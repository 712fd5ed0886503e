namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A short plucked synth: two slightly detuned saws through a closing low-pass.</summary>
public static class Pluck
{
    public static float[] Render(int sampleRate, double hertz, double seconds, double decaySeconds = 0.22)
    {
        var tone = Mixing.Sum(
            Oscillator.Render(sampleRate, seconds, Waveform.Saw, hertz * 1.003),
            Oscillator.Render(sampleRate, seconds, Waveform.Saw, hertz / 1.003));
        var open = Math.Min(9000, (hertz * 8) + 1500);
        var closed = (hertz * 1.5) + 300;
        Filters.Sweep(tone, sampleRate, BiquadKind.LowPass, t => closed + ((open - closed) * Math.Exp(-t / 0.08)), 0.9);
        return Mixing.Scale(Envelope.Percussive(0.003, decaySeconds).Apply(tone, sampleRate), 0.5f);
    }
}
