using System.Buffers.Binary;
using System.Text;

namespace Reelix.AssetGenerator.Tests;

/// <summary>Reads the canonical 44-byte-header PCM WAV files the writer produces.</summary>
internal sealed record WavFile(string Riff, int RiffSize, string Wave, string Format, int FormatSize, short AudioFormat,
    short Channels, int SampleRate, int ByteRate, short BlockAlign, short BitsPerSample, string Data, int DataSize, short[] Samples)
{
    public static WavFile Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        var samples = new short[dataSize / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + (i * 2))..]);
        }

        return new WavFile(
            Encoding.ASCII.GetString(bytes, 0, 4),
            BinaryPrimitives.ReadInt32LittleEndian(span[4..]),
            Encoding.ASCII.GetString(bytes, 8, 4),
            Encoding.ASCII.GetString(bytes, 12, 4),
            BinaryPrimitives.ReadInt32LittleEndian(span[16..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[28..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[34..]),
            Encoding.ASCII.GetString(bytes, 36, 4),
            dataSize,
            samples);
    }
}
