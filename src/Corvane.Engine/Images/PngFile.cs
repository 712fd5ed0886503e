using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// Writes 8-bit PNG pictures: signature, header, one compressed data chunk, end. Screenshots and test pictures leave
/// their rows unfiltered; a writer that filters its rows itself hands over the compressed data.
/// </summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="pixels">Rows from the top, each <paramref name="width"/> pixels of the colour type's bytes.</param>
    public static byte[] Encode(int width, int height, PngColour colour, ReadOnlySpan<byte> pixels, CompressionLevel level = CompressionLevel.Optimal)
    {
        var stride = RowBytes(width, height, colour);
        if (pixels.Length != stride * height)
        {
            throw new ArgumentException($"Expected {stride * height} bytes for {width}x{height} {colour}, got {pixels.Length}.", nameof(pixels));
        }

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, level, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // the row unfiltered
                zlib.Write(pixels.Slice(y * stride, stride));
            }
        }

        return Wrap(width, height, colour, compressed.ToArray());
    }

    /// <summary>The file around <paramref name="compressedRows"/>: zlib data of rows that each start with their filter byte.</summary>
    public static byte[] Wrap(int width, int height, PngColour colour, ReadOnlySpan<byte> compressedRows)
    {
        RowBytes(width, height, colour);
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits a channel
        header[9] = (byte)colour;
        header[10] = 0; // deflate
        header[11] = 0; // the five standard row filters
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", compressedRows);
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static int RowBytes(int width, int height, PngColour colour)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return colour switch
        {
            PngColour.Rgb => width * 3,
            PngColour.Rgba => width * 4,
            _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "Only 8-bit RGB and RGBA are written."),
        };
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var name = Encoding.ASCII.GetBytes(type);
        output.Write(name);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Update(Crc32.Update(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu);
        output.Write(word);
    }
}
