using System.Text;

namespace Corvane.Testing;

/// <summary>
/// A throw-away resource root: files a test writes under it, a resource loader over it, and a log that keeps every
/// line it is given, to check what a load reported.
/// </summary>
public class TempResources : IDisposable
{
    private readonly TempFolder _folder = new();

    public TempResources()
    {
        Log.MessageReceivedThreaded += (message, _, type) => Lines.Add((type, message));
    }

    public string Root => _folder.Path;

    public EngineLog Log { get; } = new();

    public List<(LogType Type, string Message)> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Message);

    public IEnumerable<string> Errors => Lines.Where(line => line.Type == LogType.Error).Select(line => line.Message);

    public IEnumerable<string> Infos => Lines.Where(line => line.Type == LogType.Log).Select(line => line.Message);

    /// <summary>A loader over the root, reporting to <see cref="Log"/>.</summary>
    public ResourceLoader Resources => new(Root, Log);

    /// <summary>Writes <paramref name="relativeFile"/> under the root, its folders made as needed; returns its full path.</summary>
    public string WriteFile(string relativeFile, byte[] content)
    {
        var file = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public string WriteFile(string relativeFile, string text) =>
        WriteFile(relativeFile, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Log.Dispose();
            _folder.Dispose();
        }
    }
}
