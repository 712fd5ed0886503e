using Reelix.AssetGenerator.Audio;
using Reelix.AssetGenerator.Audio.Instruments;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A major-chord chime: C, E and G bells struck in a quick roll, an octave C on top.</summary>
public sealed class CorrectGuessSound : SoundRecipe
{
    public override string Name => "CorrectGuess";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.9, 0.0);

    public override float[] Render()
    {
        var mix = new AudioBuffer(SAMPLE_RATE, 1.1);
        var notes = new[] { 84, 88, 91, 96 };
        for (var i = 0; i < notes.Length; i++)
        {
            var level = i == notes.Length - 1 ? 0.5f : 1f;
            mix.Mix(Bell.Render(SAMPLE_RATE, Pitch.Hertz(notes[i]), 1.1 - (i * 0.05), 0.5), i * 0.05, level);
        }

        return mix.Samples;
    }
}
