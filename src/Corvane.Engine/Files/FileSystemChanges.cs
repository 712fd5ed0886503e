namespace Corvane.Engine;

/// <summary>
/// File changes as the operating system reports them. Editors save in place (one or more writes) or write a new
/// file and rename it over the old one; both come out as calls for the file's own path, often several for one save.
/// </summary>
public sealed class FileSystemChanges : IFileChanges
{
    public IDisposable Watch(string folder, Action<string> changed)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(changed);
        var watcher = new FileSystemWatcher(folder)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime,
            IncludeSubdirectories = false,
        };
        watcher.Changed += (_, change) => changed(change.FullPath);
        watcher.Created += (_, change) => changed(change.FullPath);
        watcher.Renamed += (_, change) => changed(change.FullPath);
        watcher.EnableRaisingEvents = true;
        return watcher;
    }
}
