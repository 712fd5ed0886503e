using Corvane.Engine;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>A writable copy of the shipped resources, to break one file of it.</summary>
public sealed class ResourceCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public ResourceCopy()
    {
        Root = Path.Combine(_folder.Path, "Resources");
        foreach (var file in Directory.EnumerateFiles(ResourceLoader.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(ResourceLoader.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    /// <summary>The full path of a resource file, e.g. "Sound/SoundList.json".</summary>
    public string PathOf(string relative) => Path.GetFullPath(Path.Combine(Root, relative));

    public void Dispose() => _folder.Dispose();
}
