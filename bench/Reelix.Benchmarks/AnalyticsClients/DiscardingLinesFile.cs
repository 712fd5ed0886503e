using Corvane.Analytics.Clients.Delivery;

namespace Reelix.Benchmarks.AnalyticsClients;

/// <summary>A lines file that forgets what it is given, so millions of benchmark calls fill no disk.</summary>
internal sealed class DiscardingLinesFile(string path) : IJsonLinesFile
{
    public string Path => path;

    public FileLines ReadLines() => new([], EndsCleanly: true);

    public void Append(IReadOnlyList<string> lines)
    {
    }

    public void Replace(IReadOnlyList<string> lines)
    {
    }

    public void Dispose()
    {
    }
}
