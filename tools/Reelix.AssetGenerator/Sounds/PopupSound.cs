using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A whoosh: noise through a band that sweeps up and settles back, swelling and fading.</summary>
public sealed class PopupSound : SoundRecipe
{
    private const double SECONDS = 0.42;

    public override string Name => "Popup";

    public override SoundListSettings Settings => SoundListSettings.Effect(0.85, 0.1);

    public override float[] Render()
    {
        var noise = new NoiseSource(21).Render(SAMPLE_RATE, SECONDS);
        Filters.Sweep(noise, SAMPLE_RATE, BiquadKind.BandPass, Band, 1.6);
        var body = new NoiseSource(22).Render(SAMPLE_RATE, SECONDS);
        Filters.Sweep(body, SAMPLE_RATE, BiquadKind.LowPass, t => Band(t) * 0.5, 0.7);
        return Envelope.Swell(0.5).Apply(Mixing.Sum(noise, Mixing.Scale(body, 0.35f)), SAMPLE_RATE);
    }

    private static double Band(double t)
    {
        var x = t / SECONDS;
        return x < 0.55 ? 350 * Math.Pow(2800.0 / 350, x / 0.55) : 2800 * Math.Pow(1300.0 / 2800, (x - 0.55) / 0.45);
    }
}
