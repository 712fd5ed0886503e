namespace Corvane.Engine;

/// <summary>The engine's random generator; seeded for replays.</summary>
public sealed class EngineRandom
{
    private readonly System.Random _random;

    public EngineRandom(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
    }

    public int Seed { get; }

    /// <summary>A uniform integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/> (the minimum when the range is empty).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float between the bounds.</summary>
    public float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));
}
