using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>The voice of the positive and negative buttons: a soft mallet note, played twice in a row.</summary>
public static class TwoNoteChime
{
    private const double NOTE_SECONDS = 0.18;
    private const double GAP = 0.085;

    public static float[] Render(int sampleRate, int firstNote, int secondNote, double brightness)
    {
        var mix = new AudioBuffer(sampleRate, GAP + NOTE_SECONDS + 0.02);
        mix.Mix(Note(sampleRate, Pitch.Hertz(firstNote), brightness), 0);
        mix.Mix(Note(sampleRate, Pitch.Hertz(secondNote), brightness), GAP);
        return mix.Samples;
    }

    private static float[] Note(int sampleRate, double hertz, double brightness)
    {
        var tone = Mixing.Sum(
            Oscillator.Render(sampleRate, NOTE_SECONDS, Waveform.Triangle, hertz),
            Mixing.Scale(Oscillator.Render(sampleRate, NOTE_SECONDS, Waveform.Sine, hertz * 2), 0.3f));
        Filters.LowPass(tone, sampleRate, brightness);
        return Envelope.Percussive(0.003, 0.07).Apply(tone, sampleRate);
    }
}
