/*
 * Checks the PNG writer by encoding small pictures and parsing them again with PngImage. The
 * checksum is first held to a known value, because the round trip uses the same Crc32 to judge the
 * chunks and could not notice an error shared by both sides. The last test covers the arguments
 * that are refused.
 */
using System.Text;

namespace Corvane.Engine.Tests.Images;

public sealed class PngFileTests
{
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));

    [Theory]
    [InlineData(PngColour.Rgb, 3)]
    [InlineData(PngColour.Rgba, 4)]
    public void A_picture_reads_back_with_its_size_colour_type_chunks_and_every_pixel(PngColour colour, int channels)
    {
        const int width = 5;
        const int height = 3;
        // The bytes vary from place to place, so swapped channels or shifted rows would show up in
        // the comparison; the cast keeps the low eight bits.
        var pixels = Enumerable.Range(0, width * height * channels).Select(i => (byte)((i * 53) ^ (i >> 2))).ToArray();

        var png = PngImage.Parse(PngFile.Encode(width, height, colour, pixels));

        Assert.Equal(["IHDR", "IDAT", "IEND"], png.Chunks.Select(chunk => chunk.Type));
        Assert.All(png.Chunks, chunk => Assert.Equal(Crc32.Compute(chunk.CrcInput), chunk.Crc));
        // Byte 9 of the header data is the colour type in the PNG standard, after four bytes each
        // for width and height and one for bit depth.
        Assert.Equal((width, height, channels, (byte)colour), (png.Width, png.Height, png.Channels, png.Header.Data[9]));
        Assert.Equal(pixels, png.Pixels());
    }

    [Fact]
    public void Pixels_that_do_not_fill_the_size_or_an_empty_size_are_refused()
    {
        // 2 × 2 RGB pixels need 12 bytes, so 11 is one short. Assert.Throws wants the exact
        // exception type, so a wrong length and a bad size or colour stay distinct errors.
        Assert.Throws<ArgumentException>(() => PngFile.Encode(2, 2, PngColour.Rgb, new byte[11]));
        // No bytes is the right length for a width of 0, so only the size itself can be the reason
        // for the refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => PngFile.Encode(0, 2, PngColour.Rgba, []));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngFile.Wrap(2, 2, (PngColour)3, []));
    }
}
