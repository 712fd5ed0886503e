using System.Buffers.Binary;

namespace Corvane.Engine;

/// <summary>Reads just enough of a RIFF/WAVE file to know how long it plays.</summary>
internal static class WaveHeader
{
    public static TimeSpan? ReadLength(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        using var stream = File.OpenRead(file);
        Span<byte> chunk = stackalloc byte[12];
        if (stream.Read(chunk) < 12 || !chunk[..4].SequenceEqual("RIFF"u8) || !chunk[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }

        var byteRate = 0;
        Span<byte> header = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Read(header) == 8)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            if (size < 0)
            {
                return null;
            }

            if (header[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (stream.Read(format) < 16)
                {
                    return null;
                }

                byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (header[..4].SequenceEqual("data"u8))
            {
                return byteRate > 0 ? TimeSpan.FromSeconds(size / (double)byteRate) : null;
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        return null;
    }
}
