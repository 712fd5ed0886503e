using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>A high short beep (A6) with a little edge so it cuts through the music.</summary>
public sealed class HurryUpSound : SoundRecipe
{
    public override string Name => "HurryUp";

    public override SoundListSettings Settings => new(false, 0.85, 1.0, 0.1, 0.05);

    public override float[] Render()
    {
        const double seconds = 0.14;
        var hertz = Pitch.Hertz(93);
        var edge = Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Square, hertz);
        Filters.LowPass(edge, SAMPLE_RATE, 3500);
        var beep = Mixing.Sum(Oscillator.Render(SAMPLE_RATE, seconds, Waveform.Sine, hertz), Mixing.Scale(edge, 0.25f));
        return Envelope.Adsr(0.005, 0.02, 0.85, 0.03).Apply(beep, SAMPLE_RATE);
    }
}
