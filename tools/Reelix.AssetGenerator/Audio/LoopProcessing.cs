namespace Reelix.AssetGenerator.Audio;

public static class LoopProcessing
{
    /// <summary>
    /// Runs an effect with memory (filter, echo) over a loop as if it repeated for ever: the effect
    /// sees the loop twice and the second pass is kept, so the tail of the end already rings into
    /// the start and the loop point stays seamless.
    /// </summary>
    public static float[] Circular(float[] loop, Func<float[], float[]> effect)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        var processed = effect(twice);
        return processed[loop.Length..];
    }
}
