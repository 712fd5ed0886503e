namespace Corvane.Engine;

/// <summary>Easing curves over 0..1.</summary>
public static class Easing
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => 1f - ((1f - t) * (1f - t));

    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);

    public static float OutCubic(float t) => 1f - MathF.Pow(1f - t, 3f);

    /// <summary>Overshoots by about 10% before settling.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + (c3 * MathF.Pow(t - 1f, 3f)) + (c1 * MathF.Pow(t - 1f, 2f));
    }

    /// <summary>0 → 1 → 0 over the range, for pulses.</summary>
    public static float Pulse(float t) => MathF.Sin(t * MathF.PI);
}
