namespace Reelix.AssetGenerator.Audio;

public static class Mixing
{
    /// <summary>Sums the parts sample by sample; the result is as long as the longest part.</summary>
    public static float[] Sum(params float[][] parts)
    {
        var result = new float[parts.Max(part => part.Length)];
        foreach (var part in parts)
        {
            for (var i = 0; i < part.Length; i++)
            {
                result[i] += part[i];
            }
        }

        return result;
    }

    public static float[] Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }
}
