namespace Corvane.Engine;

/// <summary>
/// Replaces a file whole or not at all: the new content goes to a temporary file in the same folder, is flushed to
/// disk, and is then renamed over the old one, so a crash or a full disk leaves either the old file or the new one.
/// The new file keeps the old one's permissions.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the content through <paramref name="write"/>; the folder is created when missing.</summary>
    /// <param name="beforeReplace">Runs with the temporary file's path just before the rename (fault injection in tests).</param>
    /// <exception cref="IOException">The file could not be replaced; the old one is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a folder or file the user may not write.</exception>
    public static void Write(string path, Action<Stream> write, Action<string>? beforeReplace = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            KeepMode(path, temporary);
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Writes <paramref name="content"/> as the whole file.</summary>
    public static void Write(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Write(path, stream => stream.Write(content));
    }

    /// <summary>The new file gets the old one's permissions (a private 0600 file stays private).</summary>
    private static void KeepMode(string path, string temporary)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path))
        {
            File.SetUnixFileMode(temporary, File.GetUnixFileMode(path));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The old file is intact either way; a stale temporary file is overwritten by the next write.
        }
    }
}
