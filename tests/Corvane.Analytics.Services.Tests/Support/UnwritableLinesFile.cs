namespace Corvane.Analytics.Services.Tests.Support;

/// <summary>A lines file on a disk that refuses every write, as a read-only or full folder does.</summary>
internal sealed class UnwritableLinesFile(string path) : IJsonLinesFile
{
    public string Path => path;

    public FileLines ReadLines() => new([], EndsCleanly: true);

    public void Append(IReadOnlyList<string> lines) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    public void Replace(IReadOnlyList<string> lines) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    public void Dispose()
    {
    }
}
