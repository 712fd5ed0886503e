using System.Buffers.Binary;
using System.Text;

namespace Reelix.AssetGenerator.Icons;

/// <summary>
/// A macOS icon file: the magic "icns" and the file's length, then one element per image, each a four-letter type
/// naming its size, the element's length and a PNG file. All lengths are big-endian and count their own header.
/// </summary>
public static class IcnsEncoder
{
    private const int HEADER = 8;

    /// <summary>The element types for PNG images, each with the pixel side it must have.</summary>
    public static IReadOnlyList<(string Type, int Size)> Types { get; } =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic11", 32), // 16 points at twice the density
        ("ic12", 64), // 32 points at twice the density
        ("ic13", 256), // 128 points at twice the density
        ("ic14", 512), // 256 points at twice the density
    ];

    /// <param name="pngBySize">A square PNG image for every side in <see cref="Types"/>.</param>
    public static byte[] Encode(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        ArgumentNullException.ThrowIfNull(pngBySize);
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(new byte[4]); // the length, written once known
        Span<byte> header = stackalloc byte[HEADER];
        foreach (var (type, size) in Types)
        {
            if (!pngBySize.TryGetValue(size, out var png))
            {
                throw new ArgumentException($"The icon needs a {size} × {size} image for '{type}'.", nameof(pngBySize));
            }

            Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], HEADER + png.Length);
            file.Write(header);
            file.Write(png);
        }

        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
