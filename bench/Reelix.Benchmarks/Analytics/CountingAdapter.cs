using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.User;

namespace Reelix.Benchmarks.Analytics;

/// <summary>An adapter that only counts, so the figures are the tagger's own cost.</summary>
internal sealed class CountingAdapter(string id) : IAnalyticsTagger, ITagEvent
{
    public string Id => id;

    public int Received { get; private set; }

    public void SetUserAnalyticsPropertyKeys(IUserPropertyKeys userPropertyKeys)
    {
    }

    public void AddEventProvider(IEventProvider eventProvider) => eventProvider.RegisterTagger(this);

    public void TagEvent(string eventKey, Properties properties) => Received++;
}
