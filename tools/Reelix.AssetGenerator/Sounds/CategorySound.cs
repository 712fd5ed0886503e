using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A blip: a short narrow square that bends upwards.</summary>
public sealed class CategorySound : SoundRecipe
{
    public override string Name => "Category";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.8, 0.05);

    public override float[] Render()
    {
        var blip = Oscillator.Render(SAMPLE_RATE, 0.13, Waveform.Square, Pitch.Glide(880, 1320, 0.03), 0.25);
        Filters.LowPass(blip, SAMPLE_RATE, 5000);
        return Envelope.Percussive(0.002, 0.04).Apply(blip, SAMPLE_RATE);
    }
}
