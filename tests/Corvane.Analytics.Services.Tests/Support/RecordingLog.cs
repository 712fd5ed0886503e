using Corvane.Analytics.Clients;

namespace Corvane.Analytics.Services.Tests.Support;

internal sealed class RecordingLog : IAnalyticsLog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToList();
            }
        }
    }

    public IReadOnlyList<string> Warnings => Lines.Where(line => line.StartsWith("warning ", StringComparison.Ordinal)).ToList();

    public void Info(string message) => Add("info " + message);

    public void Warning(string message) => Add("warning " + message);

    private void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}
