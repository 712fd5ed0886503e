using System.Collections.Concurrent;

namespace Corvane.Analytics.Testing;

/// <summary>Keeps what the analytics clients log, in order; they write from their worker threads.</summary>
public sealed class RecordingAnalyticsLog : IAnalyticsLog
{
    private const string WarningMark = "warning ";
    private readonly ConcurrentQueue<string> _lines = new();

    /// <summary>Every line, marked "info " or "warning ".</summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    public IReadOnlyList<string> Warnings => [.. _lines.Where(line => line.StartsWith(WarningMark, StringComparison.Ordinal)).Select(line => line[WarningMark.Length..])];

    public void Info(string message) => _lines.Enqueue("info " + message);

    public void Warning(string message) => _lines.Enqueue(WarningMark + message);
}
