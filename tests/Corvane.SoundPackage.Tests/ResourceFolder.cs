namespace Corvane.SoundPackage.Tests;

/// <summary>A resource root of its own: a sound database written by the test and the shipped clips it names.</summary>
internal sealed class ResourceFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public ResourceFolder(string? database)
    {
        var sounds = Path.Combine(_folder.Path, "Sounds");
        Directory.CreateDirectory(sounds);
        foreach (var clip in Directory.GetFiles(Path.Combine(ResourceLoader.DefaultRoot, "Sounds"), "*.wav"))
        {
            File.Copy(clip, Path.Combine(sounds, Path.GetFileName(clip)));
        }

        if (database is not null)
        {
            File.WriteAllText(Path.Combine(_folder.Path, "SoundDatabase.json"), database);
        }
    }

    public string Root => _folder.Path;

    /// <summary>A database of (type, clip name) entries, in this order.</summary>
    public static string Database(params (string Type, string Clip)[] entries) =>
        "{ \"SoundDatas\": [" + string.Join(", ", entries.Select(entry => $"{{ \"type\": \"{entry.Type}\", \"clip\": \"Sounds/{entry.Clip}\" }}")) + "] }";

    public void Dispose() => _folder.Dispose();
}
