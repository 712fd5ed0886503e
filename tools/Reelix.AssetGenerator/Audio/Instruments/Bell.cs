namespace Reelix.AssetGenerator.Audio.Instruments;

/// <summary>A struck chime: a few partials, the higher ones dying away sooner, for a bright but round ring.</summary>
public static class Bell
{
    private static readonly (double Ratio, float Level, double DecayShare)[] Partials =
    [
        (1.0, 1.0f, 1.0),
        (2.0, 0.42f, 0.55),
        (3.0, 0.18f, 0.35),
        (4.16, 0.1f, 0.22),
        (5.43, 0.05f, 0.15),
    ];

    public static float[] Render(int sampleRate, double hertz, double seconds, double decaySeconds)
    {
        var parts = Partials
            .Where(partial => hertz * partial.Ratio < sampleRate * 0.45)
            .Select(partial => Mixing.Scale(
                Envelope.Percussive(0.002, decaySeconds * partial.DecayShare).Apply(
                    Oscillator.Render(sampleRate, seconds, Waveform.Sine, hertz * partial.Ratio), sampleRate),
                partial.Level))
            .ToArray();
        return Mixing.Scale(Mixing.Sum(parts), 0.6f);
    }
}
