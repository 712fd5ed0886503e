namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A hi-hat: high-passed noise, closed (very short) or open (ringing a little).</summary>
public static class HiHat
{
    public static float[] Render(int sampleRate, uint seed, bool open)
    {
        var noise = new NoiseSource(seed).Render(sampleRate, open ? 0.3 : 0.09);
        Filters.HighPass(noise, sampleRate, 7000, 0.8);
        Filters.HighPass(noise, sampleRate, 6000);
        return Envelope.Percussive(0.0008, open ? 0.09 : 0.022).Apply(noise, sampleRate);
    }
}
