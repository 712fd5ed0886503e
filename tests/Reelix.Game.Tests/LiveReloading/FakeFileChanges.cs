namespace Reelix.Game.Tests.LiveReloading;

/// <summary>File changes fed by the test, as a system watcher would report them.</summary>
internal sealed class FakeFileChanges : IFileChanges
{
    private readonly List<(string Folder, Action<string> Changed)> _watches = [];

    public IReadOnlyList<string> Folders => [.. _watches.Select(watch => watch.Folder)];

    public IDisposable Watch(string folder, Action<string> changed)
    {
        var watch = (folder, changed);
        _watches.Add(watch);
        return new Stop(() => _watches.Remove(watch));
    }

    /// <summary>Reports each path to the watches of its folder, in order.</summary>
    public void Report(params string[] paths)
    {
        foreach (var path in paths)
        {
            foreach (var (folder, changed) in _watches.ToList())
            {
                if (Path.GetDirectoryName(Path.GetFullPath(path)) == Path.GetFullPath(folder))
                {
                    changed(path);
                }
            }
        }
    }

    private sealed class Stop(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }
}
