namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A kick drum: a sine that drops quickly from a punchy pitch to a low thump.</summary>
public static class Kick
{
    public static float[] Render(int sampleRate)
    {
        var body = Oscillator.Render(sampleRate, 0.35, Waveform.Sine, Pitch.Glide(170, 46, 0.12));
        return Envelope.Percussive(0.001, 0.16).Apply(body, sampleRate);
    }
}
