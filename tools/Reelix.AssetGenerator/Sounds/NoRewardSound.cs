using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A falling tone: a soft voice sliding down an octave with a growing wobble.</summary>
public sealed class NoRewardSound : SoundRecipe
{
    private const double SECONDS = 0.75;

    public override string Name => "NoReward";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.0);

    public override float[] Render()
    {
        var pitch = Pitch.WithVibrato(Pitch.Glide(523, 247, 0.62), 6.5, 0.35, 0.15);
        var tone = Mixing.Sum(
            Oscillator.Render(SAMPLE_RATE, SECONDS, Waveform.Triangle, pitch),
            Mixing.Scale(Oscillator.Render(SAMPLE_RATE, SECONDS, Waveform.Square, pitch, 0.4), 0.15f));
        Filters.LowPass(tone, SAMPLE_RATE, 2200, 0.7);
        return Envelope.Adsr(0.012, 0.1, 0.85, 0.22).Apply(tone, SAMPLE_RATE);
    }
}
