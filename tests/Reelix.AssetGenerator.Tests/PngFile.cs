using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Reelix.AssetGenerator.Tests;

/// <summary>A minimal reader for the PNGs the encoder writes: chunks, header and unfiltered pixels.</summary>
internal sealed class PngFile
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private PngFile(IReadOnlyList<PngChunk> chunks)
    {
        Chunks = chunks;
    }

    public IReadOnlyList<PngChunk> Chunks { get; }

    public PngChunk Header => Chunks.Single(chunk => chunk.Type == "IHDR");

    public int Width => BinaryPrimitives.ReadInt32BigEndian(Header.Data);

    public int Height => BinaryPrimitives.ReadInt32BigEndian(Header.Data.AsSpan(4));

    public static PngFile Parse(byte[] bytes)
    {
        Assert.Equal(Signature, bytes[..8]);
        var chunks = new List<PngChunk>();
        var offset = 8;
        while (offset < bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + length));
            chunks.Add(new PngChunk(type, data, crc, bytes.AsSpan(offset + 4, 4 + length).ToArray()));
            offset += 12 + length;
        }

        return new PngFile(chunks);
    }

    public byte[] DecompressedImageData()
    {
        var compressed = Chunks.Where(chunk => chunk.Type == "IDAT").SelectMany(chunk => chunk.Data).ToArray();
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Undoes the per-row filters and returns the RGBA pixels.</summary>
    public byte[] Pixels()
    {
        var raw = DecompressedImageData();
        var stride = Width * 4;
        var pixels = new byte[Height * stride];
        for (var y = 0; y < Height; y++)
        {
            var type = raw[y * (stride + 1)];
            Assert.InRange(type, 0, 4);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= 4 ? pixels[(y * stride) + i - 4] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + i] : 0;
                int upLeft = y > 0 && i >= 4 ? pixels[((y - 1) * stride) + i - 4] : 0;
                var predictor = type switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                pixels[(y * stride) + i] = (byte)(raw[(y * (stride + 1)) + 1 + i] + predictor);
            }
        }

        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
