namespace Reelix.AssetGenerator.Audio;

/// <summary>Seeded white noise (xorshift32), so every run writes the same files.</summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value uniformly spread over -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)((_state / (double)uint.MaxValue * 2.0) - 1.0);
    }

    /// <summary>A value uniformly spread over 0..1.</summary>
    public float NextUnit() => (Next() + 1f) / 2f;

    public float[] Render(int sampleRate, double seconds)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Next();
        }

        return samples;
    }
}
