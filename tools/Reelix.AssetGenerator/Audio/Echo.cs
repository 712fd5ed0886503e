namespace Reelix.AssetGenerator.Audio;

/// <summary>A feedback delay; repeats that would run past the end of the buffer are cut off.</summary>
public static class Echo
{
    public static float[] Apply(float[] samples, int sampleRate, double delaySeconds, float feedback, float wet)
    {
        var delay = Math.Max(1, (int)Math.Round(delaySeconds * sampleRate));
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var slot = i % delay;
            var delayed = line[slot];
            line[slot] = samples[i] + (delayed * feedback);
            samples[i] += delayed * wet;
        }

        return samples;
    }
}
