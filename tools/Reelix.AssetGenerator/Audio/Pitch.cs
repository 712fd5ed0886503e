namespace Reelix.AssetGenerator.Audio;

/// <summary>Note and sweep helpers in equal temperament (A4 = 440 Hz = MIDI note 69).</summary>
public static class Pitch
{
    public static double Hertz(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    /// <summary>An exponential glide from one frequency to another over the given time, then holding.</summary>
    public static Func<double, double> Glide(double fromHertz, double toHertz, double seconds) =>
        t => fromHertz * Math.Pow(toHertz / fromHertz, Math.Clamp(t / seconds, 0, 1));

    /// <summary>Adds a sine vibrato of the given depth in semitones that fades in after <paramref name="delay"/>.</summary>
    public static Func<double, double> WithVibrato(Func<double, double> baseHertz, double rate, double semitones, double delay) =>
        t =>
        {
            var depth = Math.Clamp((t - delay) / 0.1, 0, 1) * semitones;
            return baseHertz(t) * Math.Pow(2.0, depth * Math.Sin(Math.Tau * rate * t) / 12.0);
        };
}
