namespace Reelix.AssetGenerator.Audio;

/// <summary>
/// The two-stage weighting of broadcast loudness meters: a +4 dB shelf above about 1.7 kHz (the
/// head's effect) and a gentle cut below 38 Hz, designed for any sample rate from the analog prototypes.
/// </summary>
public static class KWeighting
{
    private const double SHELF_HERTZ = 1681.974450955533;
    private const double SHELF_GAIN_DB = 3.999843853973347;
    private const double SHELF_Q = 0.7071752369554196;
    private const double SHELF_BAND_EXPONENT = 0.4996667741545416;
    private const double CUT_HERTZ = 38.13547087602444;
    private const double CUT_Q = 0.5003270373238773;

    public static float[] Apply(float[] samples, int sampleRate)
    {
        var weighted = (float[])samples.Clone();
        Shelf(sampleRate).Process(weighted);
        LowCut(sampleRate).Process(weighted);
        return weighted;
    }

    private static Biquad Shelf(int sampleRate)
    {
        var k = Math.Tan(Math.PI * SHELF_HERTZ / sampleRate);
        var high = Math.Pow(10, SHELF_GAIN_DB / 20);
        var band = Math.Pow(high, SHELF_BAND_EXPONENT);
        var a0 = 1 + (k / SHELF_Q) + (k * k);
        return new Biquad(
            (high + (band * k / SHELF_Q) + (k * k)) / a0,
            2 * ((k * k) - high) / a0,
            (high - (band * k / SHELF_Q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / SHELF_Q) + (k * k)) / a0);
    }

    private static Biquad LowCut(int sampleRate)
    {
        var k = Math.Tan(Math.PI * CUT_HERTZ / sampleRate);
        var a0 = 1 + (k / CUT_Q) + (k * k);
        return new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / CUT_Q) + (k * k)) / a0);
    }
}
