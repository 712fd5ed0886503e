using System.Collections.Concurrent;
using Corvane.Analytics.Clients;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>Keeps the analytics clients' warnings; they write from their worker threads.</summary>
public sealed class RecordingAnalyticsLog : IAnalyticsLog
{
    private readonly ConcurrentQueue<string> _warnings = new();

    public IReadOnlyList<string> Warnings => [.. _warnings];

    public void Info(string message)
    {
    }

    public void Warning(string message) => _warnings.Enqueue(message);
}
