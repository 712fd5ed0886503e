namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A clap-like snare: a band of noise over a short low tone.</summary>
public static class Snare
{
    public static float[] Render(int sampleRate, uint seed)
    {
        var noise = new NoiseSource(seed).Render(sampleRate, 0.25);
        Filters.BandPass(noise, sampleRate, 1900, 0.8);
        Filters.HighPass(noise, sampleRate, 500);
        Envelope.Percussive(0.001, 0.065).Apply(noise, sampleRate);

        var tone = Oscillator.Render(sampleRate, 0.25, Waveform.Triangle, Pitch.Glide(210, 160, 0.05));
        Envelope.Percussive(0.001, 0.04).Apply(tone, sampleRate);
        return Mixing.Sum(Mixing.Scale(noise, 1.6f), Mixing.Scale(tone, 0.5f));
    }
}
