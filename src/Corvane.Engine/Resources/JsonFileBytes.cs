using System.Buffers;
using System.Globalization;
using System.Text.Unicode;

namespace Corvane.Engine;

/// <summary>
/// The bytes of a JSON file as editors save it: a leading UTF-8 byte-order mark is skipped, anything that is not
/// UTF-8 is refused with the offset of the first bad byte, and only a regular file of at most a given size is read
/// (<see cref="BoundedFile"/>). Faults are <see cref="InvalidDataException"/>s whose message completes
/// "the file is …".
/// </summary>
public static class JsonFileBytes
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads <paramref name="path"/>; the JSON text without its byte-order mark.</summary>
    public static ReadOnlyMemory<byte> Read(string path, long maxBytes) => Utf8Body(BoundedFile.ReadRegular(path, maxBytes));

    /// <summary>The JSON text of <paramref name="bytes"/>: without a byte-order mark, checked to be UTF-8.</summary>
    public static ReadOnlyMemory<byte> Utf8Body(ReadOnlyMemory<byte> bytes)
    {
        var start = bytes.Span.StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var body = bytes[start..];
        if (!Utf8.IsValid(body.Span))
        {
            var offset = start + FirstInvalidByte(body.Span);
            var (line, column) = LineAndColumn(bytes.Span, start, offset);
            throw new InvalidDataException(string.Create(
                CultureInfo.InvariantCulture,
                $"not UTF-8 text: the byte 0x{bytes.Span[offset]:X2} at offset {offset} is not part of a UTF-8 character; it is on line {line}, column {column} (was it saved as Latin-1 or another encoding? Save it as UTF-8)"));
        }

        return body;
    }

    /// <summary>Where an editor finds the byte at <paramref name="offset"/>: both counted from 1, columns in characters.</summary>
    private static (int Line, int Column) LineAndColumn(ReadOnlySpan<byte> bytes, int start, int offset)
    {
        var before = bytes[start..offset];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        var column = 1;
        foreach (var value in before[lineStart..])
        {
            if ((value & 0xC0) != 0x80)
            {
                column++;
            }
        }

        return (before.Count((byte)'\n') + 1, column);
    }

    private static int FirstInvalidByte(ReadOnlySpan<byte> text)
    {
        Span<char> chars = stackalloc char[4096];
        var position = 0;
        while (true)
        {
            var status = Utf8.ToUtf16(text[position..], chars, out var read, out _, replaceInvalidSequences: false);
            position += read;
            if (status != OperationStatus.DestinationTooSmall)
            {
                return Math.Min(position, text.Length - 1);
            }
        }
    }
}
