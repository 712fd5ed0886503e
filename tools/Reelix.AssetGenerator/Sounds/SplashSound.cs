using Reelix.AssetGenerator.Audio;
using Reelix.AssetGenerator.Audio.Instruments;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A sting: three quick plucked pick-up notes into a bright brassy C major hit with a cymbal.</summary>
public sealed class SplashSound : SoundRecipe
{
    private const double HIT = 0.2;

    public override string Name => "Splash";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.0);

    public override float[] Render()
    {
        var mix = new AudioBuffer(SAMPLE_RATE, 1.45);
        var pickup = new[] { 67, 72, 76 };
        for (var i = 0; i < pickup.Length; i++)
        {
            mix.Mix(Pluck.Render(SAMPLE_RATE, Pitch.Hertz(pickup[i]), 0.3, 0.12), i * 0.065, 0.8f);
        }

        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            mix.Mix(Brass(Pitch.Hertz(note)), HIT, 0.35f);
        }

        mix.Mix(Bell.Render(SAMPLE_RATE, Pitch.Hertz(96), 0.9, 0.4), HIT, 0.35f);
        mix.Mix(Cymbal.Render(SAMPLE_RATE, 23, 1.2), HIT, 0.3f);
        return mix.Samples;
    }

    private static float[] Brass(double hertz)
    {
        const double seconds = 1.2;
        var tone = Mixing.Sum(
            Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Saw, hertz * 1.004),
            Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Saw, hertz / 1.004));
        Filters.Sweep(tone, SAMPLE_RATE, BiquadKind.LowPass, t => t < 0.06 ? 900 + (t / 0.06 * 4000) : 1800 + (3100 * Math.Exp(-(t - 0.06) / 0.15)), 0.8);
        return Envelope.Adsr(0.012, 0.3, 0.45, 0.6).Apply(tone, SAMPLE_RATE);
    }
}
