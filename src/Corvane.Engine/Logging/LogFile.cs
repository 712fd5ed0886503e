using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// The engine log's file: whole lines, flushed one by one (bulk detail lines wait in the buffer for the next line
/// that is flushed, or the end), rotated to name.1, name.2 … once the next line would take
/// it past its size. Not thread-safe; the log calls it under its gate.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _rotated;
    private StreamWriter? _writer;
    private long _bytes;

    private LogFile(string path, long maxBytes, int rotated)
    {
        _path = path;
        _maxBytes = maxBytes;
        _rotated = rotated;
    }

    /// <summary>True once a write failed: the file is given up for the rest of the run.</summary>
    public bool Broken { get; private set; }

    /// <summary>Opens a fresh file at <paramref name="path"/>, keeping an earlier one as the first rotated file; null (with the reason) when it cannot be opened.</summary>
    public static LogFile? Open(string path, long maxBytes, int rotated, out string? problem)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        var file = new LogFile(Path.GetFullPath(path), maxBytes, rotated);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file._path)!);
            file.Rotate();
            file.OpenWriter();
            problem = null;
            return file;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> and a line end, on to the disk at once when <paramref name="flush"/> is set;
    /// false (once, with the reason) when the file cannot take it.
    /// </summary>
    public bool TryWrite(string text, bool flush, out string? problem)
    {
        problem = null;
        var bytes = Utf8.GetByteCount(text) + Environment.NewLine.Length;
        try
        {
            if (_bytes > 0 && _bytes + bytes > _maxBytes)
            {
                _writer!.Dispose();
                _writer = null;
                Rotate();
                OpenWriter();
            }

            _writer!.WriteLine(text);
            if (flush)
            {
                _writer.Flush();
            }

            _bytes += bytes;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Broken = true;
            problem = error.Message;
            Close();
            return false;
        }
    }

    public void Dispose() => Close();

    private void OpenWriter()
    {
        _writer = new StreamWriter(_path, append: false, Utf8) { AutoFlush = false };
        _bytes = 0;
    }

    /// <summary>
    /// name.1 becomes name.2 and so on; the oldest goes. Only a regular file with something in it moves: a link (to a
    /// device, say) stays where the user put it and is written afresh.
    /// </summary>
    private void Rotate()
    {
        var current = new FileInfo(_path);
        if (!current.Exists || current.Length == 0 || current.LinkTarget is not null || current.Attributes.HasFlag(FileAttributes.Device))
        {
            return;
        }

        for (var index = _rotated - 1; index >= 1; index--)
        {
            var older = Numbered(index);
            if (File.Exists(older))
            {
                File.Move(older, Numbered(index + 1), overwrite: true);
            }
        }

        if (_rotated > 0)
        {
            File.Move(_path, Numbered(1), overwrite: true);
        }
    }

    private string Numbered(int index) => _path + "." + index.ToString(CultureInfo.InvariantCulture);

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The last buffered line cannot be written either; the failure was reported when it happened.
        }

        _writer = null;
    }
}
