using System.Text;
using Corvane.Engine;

namespace Corvane.Analytics.Clients.Delivery;

internal sealed class JsonLinesFile(string path) : IJsonLinesFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private FileStream? _appendStream;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public FileLines ReadLines()
    {
        if (!File.Exists(Path))
        {
            return new FileLines([], EndsCleanly: true);
        }

        var text = File.ReadAllText(Path, Utf8);
        var lines = text.Split('\n');
        // Split leaves an empty last entry after a final line break.
        var endsCleanly = text.Length == 0 || text.EndsWith('\n');
        var count = endsCleanly ? lines.Length - 1 : lines.Length;
        return new FileLines(lines[..Math.Max(count, 0)], endsCleanly);
    }

    public void Append(IReadOnlyList<string> lines)
    {
        if (lines.Count == 0)
        {
            return;
        }

        _appendStream ??= OpenForAppend();
        _appendStream.Write(Encode(lines));
        _appendStream.Flush(flushToDisk: true);
    }

    public void Replace(IReadOnlyList<string> lines)
    {
        CloseAppendStream();
        AtomicFile.Write(Path, Encode(lines));
    }

    public void Dispose() => CloseAppendStream();

    private FileStream OpenForAppend()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void CloseAppendStream()
    {
        _appendStream?.Dispose();
        _appendStream = null;
    }

    private static byte[] Encode(IReadOnlyList<string> lines)
    {
        var size = 0;
        foreach (var line in lines)
        {
            size += Utf8.GetByteCount(line) + 1;
        }

        var bytes = new byte[size];
        var at = 0;
        foreach (var line in lines)
        {
            at += Utf8.GetBytes(line, bytes.AsSpan(at));
            bytes[at++] = (byte)'\n';
        }

        return bytes;
    }
}
