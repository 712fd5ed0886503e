using Reelix.AssetGenerator.Audio;

namespace Reelix.AssetGenerator.Tests;

public class WavWriterTests
{
    [Fact]
    public void HeaderDescribesMono16BitPcm()
    {
        var wav = WavFile.Parse(WavWriter.Encode(new float[10], 22050));

        Assert.Equal("RIFF", wav.Riff);
        Assert.Equal(36 + 20, wav.RiffSize);
        Assert.Equal("WAVE", wav.Wave);
        Assert.Equal("fmt ", wav.Format);
        Assert.Equal(16, wav.FormatSize);
        Assert.Equal(1, wav.AudioFormat);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(22050, wav.SampleRate);
        Assert.Equal(44100, wav.ByteRate);
        Assert.Equal(2, wav.BlockAlign);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal("data", wav.Data);
        Assert.Equal(20, wav.DataSize);
    }

    [Fact]
    public void SamplesAreScaledRoundedAndClipped()
    {
        var wav = WavFile.Parse(WavWriter.Encode([0f, 1f, -1f, 0.25f, 2f, -3f], 44100));

        Assert.Equal(new short[] { 0, 32767, -32767, 8192, 32767, -32767 }, wav.Samples);
    }
}
