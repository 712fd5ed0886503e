using System.Buffers.Binary;
using Corvane.Engine;
using Reelix.AssetGenerator.Png;

namespace Reelix.AssetGenerator.Tests;

public class PngEncoderTests
{
    [Fact]
    public void EncodedImageHasValidChunksHeaderAndPixels()
    {
        const int width = 7;
        const int height = 5;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // A mix of gradients and noise so that the encoder picks different row filters.
            rgba[i] = (byte)(i % 4 == 3 ? 255 - (i * 3) : (i * 37) ^ (i / 28 * 91));
        }

        var png = PngImage.Parse(PngEncoder.Encode(width, height, rgba));

        Assert.Equal(["IHDR", "IDAT", "IEND"], png.Chunks.Select(chunk => chunk.Type));
        Assert.All(png.Chunks, chunk => Assert.Equal(Crc32.Compute(chunk.CrcInput), chunk.Crc));
        Assert.Equal(0xAE426082u, png.Chunks[^1].Crc);

        var header = png.Header.Data;
        Assert.Equal(13, header.Length);
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        Assert.Equal(height * (1 + (width * 4)), png.DecompressedImageData().Length);
        Assert.Equal(rgba, png.Pixels());
    }

    [Fact]
    public void PixelBufferOfTheWrongSizeIsRefused() =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
}
