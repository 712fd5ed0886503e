namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>The melody voice: a narrow pulse with a soft saw under it and a delayed vibrato.</summary>
public static class Lead
{
    public static float[] Render(int sampleRate, double hertz, double seconds)
    {
        var pitch = Pitch.WithVibrato(_ => hertz, 5.5, 0.18, 0.18);
        var tone = Mixing.Sum(
            Oscillator.Render(sampleRate, seconds, Waveform.Square, pitch, 0.3),
            Mixing.Scale(Oscillator.Render(sampleRate, seconds, Waveform.Saw, t => pitch(t) * 1.004), 0.4f));
        Filters.LowPass(tone, sampleRate, 3800, 0.7);
        return Mixing.Scale(Envelope.Adsr(0.008, 0.12, 0.65, 0.06).Apply(tone, sampleRate), 0.5f);
    }
}
