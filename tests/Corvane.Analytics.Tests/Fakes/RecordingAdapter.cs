using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics.Tests.Fakes;

/// <summary>An adapter that writes every call it receives into a shared log, and can be told to fail.</summary>
internal sealed class RecordingAdapter(string id, List<string> log) : IAnalyticsTagger, ITagEvent, IRevenueEvent, IUserUpdateEvent
{
    public string Id => id;

    public bool RegistersNothing { get; init; }

    public Exception? FailOnTag { get; set; }

    public List<(string Key, Properties Properties)> Events { get; } = [];

    public List<int> TagThreads { get; } = [];

    public List<RevenueProperties> Purchases { get; } = [];

    public List<(string Id, string PropertiesLog)> UserUpdates { get; } = [];

    public IUserPropertyKeys? UserPropertyKeys { get; private set; }

    public void SetUserAnalyticsPropertyKeys(IUserPropertyKeys userPropertyKeys)
    {
        log.Add($"keys:{id}");
        UserPropertyKeys = userPropertyKeys;
    }

    public void AddEventProvider(IEventProvider eventProvider)
    {
        log.Add($"provider:{id}");
        if (RegistersNothing)
        {
            return;
        }

        eventProvider.RegisterRevenueTagger(this);
        eventProvider.RegisterTagger(this);
        eventProvider.OnUserInfoUpdate(UpdateUserInfo);
    }

    public void TagEvent(string eventKey, Properties properties)
    {
        log.Add($"tag:{id}:{eventKey}");
        TagThreads.Add(Environment.CurrentManagedThreadId);
        if (FailOnTag is not null)
        {
            throw FailOnTag;
        }

        Events.Add((eventKey, properties));
    }

    public void RevenueTagEvent(RevenueProperties revenueProperties)
    {
        log.Add($"revenue:{id}");
        Purchases.Add(revenueProperties);
    }

    public void UpdateUserInfo(UserInfo userInfo)
    {
        log.Add($"user:{id}");
        UserUpdates.Add((userInfo.Id, userInfo.Properties.GetLog()));
    }
}
