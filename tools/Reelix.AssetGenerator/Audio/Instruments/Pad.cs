namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A soft sustained chord voice: three detuned saws behind a low-pass, slow to swell.</summary>
public static class Pad
{
    public static float[] Render(int sampleRate, double hertz, double seconds)
    {
        var tone = Mixing.Sum(
            Oscillator.Render(sampleRate, seconds, Waveform.Saw, hertz),
            Oscillator.Render(sampleRate, seconds, Waveform.Saw, hertz * 1.006),
            Oscillator.Render(sampleRate, seconds, Waveform.Saw, hertz / 1.006));
        Filters.LowPass(tone, sampleRate, 1300, 0.6);
        return Mixing.Scale(Envelope.Adsr(0.2, 0.3, 0.8, 0.35).Apply(tone, sampleRate), 0.3f);
    }
}
