namespace Corvane.Engine;

/// <summary>Tells when files of a folder change on disk; a port, so tests feed the changes by hand.</summary>
public interface IFileChanges
{
    /// <summary>
    /// Calls <paramref name="changed"/> with the full path of every file of <paramref name="folder"/> that is written,
    /// created, or renamed into place (the new name), on any thread, as often as the system reports it. Disposing
    /// the result stops the calls.
    /// </summary>
    IDisposable Watch(string folder, Action<string> changed);
}
