namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A crash: bright noise with a long, smooth decay.</summary>
public static class Cymbal
{
    public static float[] Render(int sampleRate, uint seed, double seconds)
    {
        var noise = new NoiseSource(seed).Render(sampleRate, seconds);
        Filters.HighPass(noise, sampleRate, 4200, 0.7);
        Filters.LowPass(noise, sampleRate, 12000);
        return Envelope.Percussive(0.002, seconds / 3.2).Apply(noise, sampleRate);
    }
}
