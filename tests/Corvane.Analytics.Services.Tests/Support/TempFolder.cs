namespace Corvane.Analytics.Services.Tests.Support;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("analytics-clients-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Every file written under the folder, with its content.</summary>
    public IReadOnlyDictionary<string, string> Contents() =>
        Directory.EnumerateFiles(Path, "*", SearchOption.AllDirectories).ToDictionary(path => path, System.IO.File.ReadAllText);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
