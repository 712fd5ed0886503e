namespace Corvane.Analytics.Services.Tests.Support;

/// <summary>A real lines file whose appends wait until the test opens the gate: a disk that hangs.</summary>
internal sealed class GatedLinesFile(IJsonLinesFile inner, ManualResetEventSlim gate) : IJsonLinesFile
{
    public string Path => inner.Path;

    public FileLines ReadLines() => inner.ReadLines();

    public void Append(IReadOnlyList<string> lines)
    {
        gate.Wait();
        inner.Append(lines);
    }

    public void Replace(IReadOnlyList<string> lines) => inner.Replace(lines);

    public void Dispose() => inner.Dispose();
}
