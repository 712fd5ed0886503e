using System.Buffers.Binary;

namespace Reelix.AssetGenerator.Icons;

/// <summary>
/// A Windows icon file whose images are PNG-compressed, as the system has read them since Vista: a six-byte
/// header, one sixteen-byte directory entry per image, then the PNG files themselves.
/// </summary>
public static class IcoEncoder
{
    private const int HEADER = 6;
    private const int ENTRY = 16;

    /// <param name="images">Square PNG images of at most 256 pixels, each with its side.</param>
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (images.Count is 0 or > ushort.MaxValue)
        {
            throw new ArgumentException("An icon holds between one and 65535 images.", nameof(images));
        }

        var total = HEADER + (ENTRY * images.Count) + images.Sum(image => image.Png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);

        var offset = HEADER + (ENTRY * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var entry = span.Slice(HEADER + (ENTRY * i), ENTRY);
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }
}
