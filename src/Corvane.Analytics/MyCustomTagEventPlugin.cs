using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;

/// <summary>A starting point for a plugin of one's own, kept outside the library namespaces so it reads as the caller's code; it ignores every event.</summary>
public class MyCustomTagEventPlugin : ITagEventPlugin
{
    public void OnTagEvent(string userId, string eventKey, Properties properties, IReadOnlyList<ITagEvent> taggers)
    {
    }
}
