using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>
/// A rising whirr: a filtered saw climbing two octaves with a spinning tremolo, a ratchet that
/// speeds up, and a swish of noise.
/// </summary>
public sealed class SpinSound : SoundRecipe
{
    private const double SECONDS = 0.62;

    public override string Name => "Spin";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.1);

    public override float[] Render()
    {
        var whirr = Oscillator.Render(SAMPLE_RATE, SECONDS, Waveform.Saw, Pitch.Glide(110, 440, SECONDS));
        Filters.Sweep(whirr, SAMPLE_RATE, BiquadKind.LowPass, Pitch.Glide(500, 3500, SECONDS), 1.2);
        var turns = 0.0;
        for (var i = 0; i < whirr.Length; i++)
        {
            var t = (double)i / SAMPLE_RATE;
            turns += (12 + (t / SECONDS * 20)) / SAMPLE_RATE;
            whirr[i] *= (float)(0.65 + (0.35 * Math.Sin(turns * Math.Tau)));
        }

        var swish = new NoiseSource(81).Render(SAMPLE_RATE, SECONDS);
        Filters.Sweep(swish, SAMPLE_RATE, BiquadKind.BandPass, Pitch.Glide(800, 4500, SECONDS), 1.4);

        var mix = new AudioBuffer(SAMPLE_RATE, SECONDS);
        mix.Mix(whirr, 0, 0.45f);
        mix.Mix(swish, 0, 0.5f);
        var clickNoise = new NoiseSource(82);
        for (var t = 0.0; t < SECONDS - 0.03; t += 1.0 / (14 + (t / SECONDS * 24)))
        {
            mix.Mix(Click(clickNoise), t, 0.5f);
        }

        return Envelope.Adsr(0.04, 0.1, 0.9, 0.14).Apply(mix.Samples, SAMPLE_RATE);
    }

    private static float[] Click(NoiseSource noise)
    {
        var burst = new float[(int)(0.012 * SAMPLE_RATE)];
        for (var i = 0; i < burst.Length; i++)
        {
            burst[i] = noise.Next();
        }

        Filters.BandPass(burst, SAMPLE_RATE, 3200, 1.5);
        var ring = Oscillator.Render(SAMPLE_RATE, 0.012, Waveform.Sine, 2300);
        return Envelope.Percussive(0.0004, 0.003).Apply(Mixing.Sum(Mixing.Scale(burst, 2f), Mixing.Scale(ring, 0.5f)), SAMPLE_RATE);
    }
}
