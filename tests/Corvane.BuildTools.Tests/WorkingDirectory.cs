namespace Corvane.BuildTools.Tests;

/// <summary>Makes a folder the process's working directory until disposed.</summary>
internal sealed class WorkingDirectory : IDisposable
{
    private readonly string _previous = Environment.CurrentDirectory;

    public WorkingDirectory(string path) => Environment.CurrentDirectory = path;

    public void Dispose() => Environment.CurrentDirectory = _previous;
}
