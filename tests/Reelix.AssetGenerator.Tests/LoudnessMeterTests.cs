using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Tests;

public class LoudnessMeterTests
{
    [Fact]
    public void FullScaleSineAtOneKilohertzReadsAsTheReferenceLevel()
    {
        var sine = Oscillator.Render(48000, 2.0, Waveform.Sine, 1000);

        var report = LoudnessMeter.Measure(sine, 48000);

        Assert.Equal(2.0, report.Seconds, 3);
        Assert.Equal(0.0, report.PeakDb, 0.01);
        Assert.Equal(-3.01, report.RmsDb, 0.02);
        Assert.Equal(-3.01, report.LoudnessDb, 0.2);
    }

    [Fact]
    public void LevelerStopsAtThePeakCeiling()
    {
        var click = new float[4410];
        click[100] = 0.1f;

        var report = Leveler.Level(click, 44100, targetLoudnessDb: 0, peakCeilingDb: -1);

        Assert.Equal(-1.0, report.PeakDb, 0.01);
    }
}
