using Corvane.Analytics.User;

namespace Corvane.Analytics;

/// <summary>A service adapter as a tagger builds it in: it learns the key names, then registers what it receives.</summary>
public interface IAnalyticsTagger
{
    string Id { get; }

    void SetUserAnalyticsPropertyKeys(IUserPropertyKeys userPropertyKeys);

    void AddEventProvider(IEventProvider eventProvider);
}
