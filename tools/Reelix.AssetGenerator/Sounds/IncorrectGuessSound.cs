using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A low, soft buzz in two pulses, the second a little lower: "uh-uh".</summary>
public sealed class IncorrectGuessSound : SoundRecipe
{
    public override string Name => "IncorrectGuess";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.05);

    public override float[] Render()
    {
        var mix = new AudioBuffer(SAMPLE_RATE, 0.56);
        mix.Mix(Buzz(110, 0.2), 0);
        mix.Mix(Buzz(98, 0.3), 0.24);
        return mix.Samples;
    }

    private static float[] Buzz(double hertz, double seconds)
    {
        var tone = Mixing.Sum(
            Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Saw, hertz),
            Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Saw, hertz * 1.012),
            Mixing.Scale(Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Square, hertz / 2), 0.5f));
        Filters.LowPass(tone, SAMPLE_RATE, 650, 0.9);
        return Envelope.Adsr(0.015, 0.05, 0.8, 0.06).Apply(tone, SAMPLE_RATE);
    }
}
