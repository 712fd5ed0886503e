/*
 * Parses a PNG into its chunks and turns the image data back into plain pixel rows. Parse checks
 * the signature and splits the bytes, and the constructor takes the channel count from the header.
 * Decoding waits until pixels are first asked for: the IDAT data is joined, inflated, then
 * unfiltered row by row. Each chunk keeps its stored CRC beside the bytes it covers, for a caller
 * to compare.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Corvane.Testing;

/// <summary>
/// A PNG reader of our own for tests, apart from any encoder under test: its chunks, its header and its pixels
/// with the row filters undone. Reads 8-bit RGB and RGBA, not interlaced.
/// </summary>
public sealed class PngImage
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Filled by the first Pixels call and then shared: later callers get the same array, not a
    /// copy.
    /// </summary>
    private byte[]? _pixels;

    private PngImage(IReadOnlyList<PngChunk> chunks)
    {
        Chunks = chunks;
        // Header data holds width in bytes 0–3, height in 4–7, bit depth in 8 and colour type in
        // 9.
        Channels = Header.Data[9] switch
        {
            2 => 3,
            6 => 4,
            var other => throw new InvalidDataException($"Colour type {other} is not read here."),
        };
    }

    public IReadOnlyList<PngChunk> Chunks { get; }

    public PngChunk Header => Chunks.Single(chunk => chunk.Type == "IHDR");

    public int Width => BinaryPrimitives.ReadInt32BigEndian(Header.Data);

    public int Height => BinaryPrimitives.ReadInt32BigEndian(Header.Data.AsSpan(4));

    /// <summary>Bytes per pixel: 3 for RGB, 4 for RGBA.</summary>
    public int Channels { get; }

    /// <summary>
    /// Alpha is left out even for RGBA; read it from Pixels.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var pixels = Pixels();
            var at = ((y * Width) + x) * Channels;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
    }

    public static PngImage Read(string path) => Parse(File.ReadAllBytes(path));

    public static PngImage Parse(byte[] bytes)
    {
        if (bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("The bytes do not start with the PNG signature.");
        }

        var chunks = new List<PngChunk>();
        for (var offset = Signature.Length; offset < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + length));
            chunks.Add(new PngChunk(type, data, crc, bytes.AsSpan(offset + 4, 4 + length).ToArray()));
            // Length, type and CRC take 4 bytes each around the data, so a 13-byte IHDR at offset
            // 8 puts the next chunk at 33.
            offset += 12 + length;
        }

        return new PngImage(chunks);
    }

    public byte[] DecompressedImageData()
    {
        // One zlib stream may be split over several IDAT chunks, so they are joined in file order
        // before inflating.
        var compressed = Chunks.Where(chunk => chunk.Type == "IDAT").SelectMany(chunk => chunk.Data).ToArray();
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>The pixels, row after row, <see cref="Channels"/> bytes each.</summary>
    public byte[] Pixels() => _pixels ??= Unfiltered();

    private byte[] Unfiltered()
    {
        var raw = DecompressedImageData();
        var stride = Width * Channels;
        var pixels = new byte[Height * stride];
        for (var y = 0; y < Height; y++)
        {
            // Each raw row is one filter byte plus the stride: at 2 RGB pixels wide, rows start at
            // 0, 7 and 14.
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from the output already restored, which is why rows go top down
                // and bytes left to right; outside the picture they count as 0.
                int left = i >= Channels ? pixels[(y * stride) + i - Channels] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + i] : 0;
                int upLeft = y > 0 && i >= Channels ? pixels[((y - 1) * stride) + i - Channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter} in row {y}."),
                };
                // The cast keeps the sum modulo 256, as PNG filtering needs: 200 + 100 gives 44.
                pixels[(y * stride) + i] = (byte)(raw[(y * (stride + 1)) + 1 + i] + predictor);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
