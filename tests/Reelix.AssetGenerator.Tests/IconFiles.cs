using System.Buffers.Binary;
using System.Text;

namespace Reelix.AssetGenerator.Tests;

/// <summary>Readers of our own for the two icon containers, apart from the encoders under test.</summary>
internal static class IconFiles
{
    /// <summary>Each image of an .ico: the side its directory entry states and its bytes.</summary>
    public static List<(int Side, byte[] Image)> ReadIco(byte[] file)
    {
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(file));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var images = new List<(int, byte[])>();
        var end = 6 + (16 * count);
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + (16 * i), 16);
            Assert.Equal(entry[0], entry[1]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset); // images follow one another with no gap or overlap
            end = offset + length;
            images.Add((entry[0] == 0 ? 256 : entry[0], file[offset..end]));
        }

        Assert.Equal(file.Length, end);
        return images;
    }

    /// <summary>Each element of an .icns: its type and its bytes.</summary>
    public static List<(string Type, byte[] Image)> ReadIcns(byte[] file)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var elements = new List<(string, byte[])>();
        for (var offset = 8; offset < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset + 4));
            Assert.InRange(length, 9, file.Length - offset);
            elements.Add((Encoding.ASCII.GetString(file, offset, 4), file[(offset + 8)..(offset + length)]));
            offset += length;
        }

        return elements;
    }
}
