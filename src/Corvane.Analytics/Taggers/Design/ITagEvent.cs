using Corvane.Analytics.Data;

namespace Corvane.Analytics.Taggers.Design;

public interface ITagEvent
{
    /// <summary>Names the adapter for the rule set.</summary>
    string Id { get; }

    void TagEvent(string eventKey, Properties properties);
}
