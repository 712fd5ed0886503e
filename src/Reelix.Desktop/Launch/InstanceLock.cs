namespace Reelix.Desktop.Launch;

/// <summary>
/// One game per user folder: an exclusive lock on a file in each folder a game writes (state, config, data), held
/// open for the life of the process, so two games that share any one of them never both run. The operating system
/// drops the locks when the process ends, however it ends, so a crash never leaves one stale.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    // What a lock held by another process reports: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly List<FileStream> _files;

    private InstanceLock(List<FileStream> files, IReadOnlyList<string> problems)
    {
        _files = files;
        Problems = problems;
    }

    /// <summary>The lock files that could not be made at all (an unwritable folder), each with the reason.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// Takes the lock in each of <paramref name="paths"/>, in order; null when another process holds one of them,
    /// which is then <paramref name="heldPath"/> (the first held one, so the message names one folder).
    /// </summary>
    public static InstanceLock? TryTake(IReadOnlyList<string> paths, out string? heldPath)
    {
        ArgumentNullException.ThrowIfNull(paths);
        heldPath = null;
        var files = new List<FileStream>();
        var problems = new List<string>();
        foreach (var path in paths)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                files.Add(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException error) when (error.HResult is WouldBlock or SharingViolation)
            {
                heldPath = path;
                files.ForEach(file => file.Dispose());
                return null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // No lock can exist in a folder nobody can write; the others still guard the game.
                problems.Add($"cannot hold the lock file {path} ({error.Message}), so a second game on the same folder is not stopped");
            }
        }

        return new InstanceLock(files, problems);
    }

    public void Dispose() => _files.ForEach(file => file.Dispose());
}
