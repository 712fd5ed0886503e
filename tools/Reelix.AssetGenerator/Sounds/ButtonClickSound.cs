using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A soft pop: a quick upward bubble of a sine with a hint of a click at its start.</summary>
public sealed class ButtonClickSound : SoundRecipe
{
    public override string Name => "ButtonClick";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.8, 0.1);

    public override float[] Render()
    {
        const double seconds = 0.09;
        var bubble = Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Sine, Pitch.Glide(380, 920, 0.045));
        Envelope.Percussive(0.0015, 0.02).Apply(bubble, SAMPLE_RATE);
        var click = new NoiseSource(11).Render(SAMPLE_RATE, seconds);
        Filters.LowPass(click, SAMPLE_RATE, 2500);
        Envelope.Percussive(0.0005, 0.004).Apply(click, SAMPLE_RATE);
        return Filters.LowPass(Mixing.Sum(bubble, Mixing.Scale(click, 0.3f)), SAMPLE_RATE, 5000);
    }
}
