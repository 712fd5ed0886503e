namespace Reelix.Robustness.Tests.Rig;

/// <summary>A copy of the built game (the folder the tests run from), to break one of its data files.</summary>
public sealed class AppCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public AppCopy()
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_folder.Path, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder => _folder.Path;

    /// <summary>The full path of a shipped resource file, e.g. "GameSettings.json".</summary>
    public string Resource(string relative) => Path.Combine(_folder.Path, "Assets", "Resources", relative);

    public void Dispose() => _folder.Dispose();
}
