using Reelix.AssetGenerator.Audio;
using Reelix.AssetGenerator.Audio.Instruments;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A bright rising arpeggio over two octaves of C major, with a few sparkles over the last ring.</summary>
public sealed class RewardSound : SoundRecipe
{
    private const double STEP = 0.065;

    public override string Name => "Reward";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.0);

    public override float[] Render()
    {
        var mix = new AudioBuffer(SAMPLE_RATE, 0.95);
        var notes = new[] { 72, 76, 79, 84, 88, 91, 96 };
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var hertz = Pitch.Hertz(notes[i]);
            mix.Mix(Bell.Render(SAMPLE_RATE, hertz, last ? 0.55 : 0.3, last ? 0.35 : 0.16), i * STEP, 0.9f);
            mix.Mix(Pluck.Render(SAMPLE_RATE, hertz, 0.2, 0.06), i * STEP, 0.35f);
        }

        var sparkle = new NoiseSource(61);
        for (var i = 0; i < 7; i++)
        {
            var hertz = 3000 + (sparkle.NextUnit() * 3500);
            var ping = Envelope.Percussive(0.001, 0.04).Apply(Oscillator.Render(SAMPLE_RATE, 0.15, Waveform.Sine, hertz), SAMPLE_RATE);
            mix.Mix(ping, 0.35 + (i * 0.06) + (sparkle.NextUnit() * 0.03), 0.12f);
        }

        return mix.Samples;
    }
}
