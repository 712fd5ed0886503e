using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics.Tests.Fakes;

internal sealed class RecordingPlugin(string name, List<string> log) : ITagEventPlugin
{
    public List<(string UserId, string EventKey, Properties Properties, IReadOnlyList<ITagEvent> Taggers)> Calls { get; } = [];

    public Exception? Fail { get; set; }

    public void OnTagEvent(string userId, string eventKey, Properties properties, IReadOnlyList<ITagEvent> taggers)
    {
        log.Add($"plugin:{name}:{eventKey}");
        if (Fail is not null)
        {
            throw Fail;
        }

        Calls.Add((userId, eventKey, properties, [.. taggers]));
    }
}
