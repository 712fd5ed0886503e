using System.Text;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Reelix.Testing;

namespace Reelix.Game.Tests.Questions;

/// <summary>A throw-away resource folder for question asset fixtures, with a log that keeps every line.</summary>
internal sealed class QuestionAssetFolder : IDisposable
{
    public QuestionAssetFolder()
    {
        Log.MessageReceivedThreaded += (message, _, type) => Lines.Add((type, message));
    }

    private readonly TempFolder _folder = new();

    public string Root => _folder.Path;

    public EngineLog Log { get; } = new();

    public List<(LogType Type, string Message)> Lines { get; } = [];

    public IEnumerable<string> Warnings => Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Message);

    public IEnumerable<string> Errors => Lines.Where(line => line.Type == LogType.Error).Select(line => line.Message);

    public IEnumerable<string> Infos => Lines.Where(line => line.Type == LogType.Log).Select(line => line.Message);

    /// <summary>Writes "<paramref name="resourcePath"/>.json" and returns the file's full path.</summary>
    public string Write(string resourcePath, string json)
    {
        var file = Path.Combine(Root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        return file;
    }

    public QuestionService Load(string resourcePath) => new(new ResourceLoader(Root, Log), Log, resourcePath);

    public void Dispose()
    {
        Log.Dispose();
        _folder.Dispose();
    }
}
