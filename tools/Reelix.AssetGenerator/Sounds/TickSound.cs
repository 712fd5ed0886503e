using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A short wooden click: three quickly damped modes of a small block and a burst of filtered noise.</summary>
public sealed class TickSound : SoundRecipe
{
    private const double SECONDS = 0.025;

    public override string Name => "Tick";

    public override SoundListSettings Settings => new(false, 0.8, 1.0, 0.1, 0.05);

    /// <summary>Heard every second of the countdown, so it sits well under the other effects.</summary>
    public override double TargetLoudness => EFFECT_LOUDNESS - 6;

    public override float[] Render()
    {
        var modes = new[] { (1750.0, 0.005, 1f), (2900.0, 0.0032, 0.55f), (4400.0, 0.002, 0.3f) };
        var parts = modes
            .Select(mode => Mixing.Scale(
                Envelope.Percussive(0.0003, mode.Item2).Apply(Oscillator.Render(SAMPLE_RATE, SECONDS, Waveform.Sine, mode.Item1), SAMPLE_RATE),
                mode.Item3))
            .ToList();
        var burst = new NoiseSource(91).Render(SAMPLE_RATE, SECONDS);
        Filters.BandPass(burst, SAMPLE_RATE, 3000, 1.2);
        parts.Add(Mixing.Scale(Envelope.Percussive(0.0002, 0.0015).Apply(burst, SAMPLE_RATE), 0.8f));
        return Mixing.Sum([.. parts]);
    }
}
