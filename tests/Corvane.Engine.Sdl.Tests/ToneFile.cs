/*
 * Writes a 44-byte WAV header and then the sine samples, the same value in each channel, and
 * returns an AudioClip that points at the finished file.
 */
namespace Corvane.Engine.Sdl.Tests;

/// <summary>Writes 16-bit PCM WAV files of a steady sine tone.</summary>
internal static class ToneFile
{
    /// <summary>A tone of <paramref name="seconds"/> at <paramref name="peak"/> (of full scale).</summary>
    public static AudioClip Write(string path, double seconds, double peak, int rate = 44100, int channels = 1, double frequency = 441)
    {
        var frames = (int)(rate * seconds);
        // Two bytes per sample: one second of mono at 44100 gives 88,200.
        var bytes = frames * channels * 2;
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out its own first 8 bytes, so it is the other 36 header bytes
            // plus the data.
            writer.Write(36 + bytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)channels);
            writer.Write(rate);
            writer.Write(rate * channels * 2);
            writer.Write((short)(channels * 2));
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(bytes);
            for (var i = 0; i < frames; i++)
            {
                // A peak above 1 would overflow the short. At the defaults one cycle takes exactly
                // 100 frames.
                var sample = (short)Math.Round(Math.Sin(i * 2 * Math.PI * frequency / rate) * peak * short.MaxValue);
                for (var channel = 0; channel < channels; channel++)
                {
                    writer.Write(sample);
                }
            }
        }

        return new AudioClip(Path.GetFileNameWithoutExtension(path), path, TimeSpan.FromSeconds(seconds));
    }
}
