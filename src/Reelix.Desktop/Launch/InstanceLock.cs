namespace Reelix.Desktop.Launch;

/// <summary>
/// One game per user folder: an exclusive lock on a file in the state folder, held open for the life of the
/// process. The operating system drops it when the process ends, however it ends, so a crash never leaves it stale.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    // What a lock held by another process reports: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file, string? problem)
    {
        _file = file;
        Problem = problem;
    }

    /// <summary>Why the lock could not be made at all (an unwritable state folder), or null when it is held.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock held in the file <paramref name="path"/>; null when another process holds it.</summary>
    public static InstanceLock? TryTake(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(file, null);
        }
        catch (IOException error) when (error.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No lock can exist in a folder nobody can write; the game still runs, as it did before there was one.
            return new InstanceLock(null, $"cannot hold the lock file {path} ({error.Message}), so a second game on the same folders is not stopped");
        }
    }

    public void Dispose() => _file?.Dispose();
}
