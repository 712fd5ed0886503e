using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics;

/// <summary>Told of every tagged event after the adapters, with the tagger's full list of event adapters.</summary>
public interface ITagEventPlugin
{
    void OnTagEvent(string userId, string eventKey, Properties properties, IReadOnlyList<ITagEvent> taggers);
}
