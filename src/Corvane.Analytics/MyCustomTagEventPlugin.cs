using System.Diagnostics.CodeAnalysis;
using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;

/// <summary>A starting point for a plugin of one's own; it ignores every event.</summary>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "Meant to be copied into a game's own code.")]
public class MyCustomTagEventPlugin : ITagEventPlugin
{
    public void OnTagEvent(string userId, string eventKey, Properties properties, IReadOnlyList<ITagEvent> taggers)
    {
    }
}
