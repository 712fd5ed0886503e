using System.Text;
using Corvane.Engine;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// A lines file on the disk. Only a regular file is read or appended to, and no more than the data-file limit is
/// read. Appends go to the disk unbuffered; one that fails (a full disk) is cut back to where it began, so a half
/// line never joins the next append and nothing is left to fail again when the file is closed.
/// </summary>
internal sealed class JsonLinesFile(string path) : IJsonLinesFile
{
    /// <summary>The most a client file may hold: the limit of the game's largest data files.</summary>
    public const long MaxBytes = ResourceLoader.MaxAssetBytes;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private FileStream? _appendStream;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public FileLines ReadLines()
    {
        if (!File.Exists(Path) && BoundedFile.NotRegular(Path) is null)
        {
            return new FileLines([], EndsCleanly: true);
        }

        var text = Utf8.GetString(BoundedFile.ReadRegular(Path, MaxBytes).Span);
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
        var start = _appendStream.Length;
        try
        {
            _appendStream.Write(Encode(lines));
            _appendStream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            CutBackTo(start);
            throw;
        }
    }

    public void Replace(IReadOnlyList<string> lines)
    {
        CloseAppendStream();

        // A pipe or a device at this name (or a link to one) holds no lines; it goes, so the new file takes none of its permissions.
        if (BoundedFile.NotRegular(Path) is { } kind && kind != "a folder")
        {
            File.Delete(Path);
        }

        AtomicFile.Write(Path, Encode(lines));
    }

    public void Delete()
    {
        CloseAppendStream();
        File.Delete(Path);
    }

    public void Dispose() => CloseAppendStream();

    private FileStream OpenForAppend()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        BoundedFile.RefuseUnlessRegular(Path);

        // No buffer: a write the disk refuses fails here, never again later when the file is closed.
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void CutBackTo(long length)
    {
        try
        {
            _appendStream!.SetLength(length);
        }
        catch (IOException)
        {
            // The cut line stays; the next read skips it and says so.
        }

        CloseAppendStream();
    }

    private void CloseAppendStream()
    {
        try
        {
            _appendStream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so nothing is lost by a close that fails.
        }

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
