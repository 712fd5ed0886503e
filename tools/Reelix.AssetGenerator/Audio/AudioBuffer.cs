namespace Reelix.AssetGenerator.Audio;

/// <summary>A mono mix bus: parts are added at a time offset with a gain.</summary>
public sealed class AudioBuffer
{
    public AudioBuffer(int sampleRate, double seconds)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a part; whatever runs past the end is dropped.</summary>
    public void Mix(float[] part, double atSeconds, float gain = 1f)
    {
        var start = IndexOf(atSeconds);
        for (var i = 0; i < part.Length; i++)
        {
            var target = start + i;
            if (target >= 0 && target < Samples.Length)
            {
                Samples[target] += part[i] * gain;
            }
        }
    }

    /// <summary>Adds a part; whatever runs past the end continues from the start, so a loop's tails ring into its beginning.</summary>
    public void MixWrapped(float[] part, double atSeconds, float gain = 1f)
    {
        var start = IndexOf(atSeconds);
        for (var i = 0; i < part.Length; i++)
        {
            var target = (start + i) % Samples.Length;
            Samples[target] += part[i] * gain;
        }
    }
}
