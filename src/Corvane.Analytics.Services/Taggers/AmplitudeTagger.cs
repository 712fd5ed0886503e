using Corvane.Analytics.Clients;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.User;

namespace Corvane.Analytics.Taggers;

/// <summary>Forwards tagged events, purchases and the user profile to the product-analytics client.</summary>
public class AmplitudeTagger : IAnalyticsTagger, ITagEvent, IRevenueEvent, IUserUpdateEvent
{
    private readonly IAmplitudeClient _amplitude;

    /// <param name="apiKey">The project's key; empty keeps events on this machine.</param>
    /// <param name="client">The one client of the process, shared by every adapter built for it.</param>
    public AmplitudeTagger(string apiKey, IAmplitudeClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _amplitude = client;
        _amplitude.SetSessionTracking(true);
        _amplitude.SetLogging(true);
        _amplitude.Init(apiKey);
    }

    public virtual string Id => "amplitude";

    public virtual void SetUserAnalyticsPropertyKeys(IUserPropertyKeys userAnalyticsPropertyKeys)
    {
        // The service takes property names as they are; there is nothing to map.
    }

    public virtual void AddEventProvider(IEventProvider eventProvider)
    {
        eventProvider.RegisterRevenueTagger(this);
        eventProvider.RegisterTagger(this);
        eventProvider.OnUserInfoUpdate(UpdateUserInfo);
    }

    public virtual void TagEvent(string eventKey, Properties properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var sent = new OrderedDictionary<string, object>();
        var localOnly = new OrderedDictionary<string, object>();
        foreach (var (key, value) in properties.Data)
        {
            (LocalOnlyProperties.Is(key) ? localOnly : sent).Add(key, value);
        }

        if (localOnly.Count == 0)
        {
            _amplitude.LogEvent(eventKey, sent);
        }
        else
        {
            _amplitude.LogEvent(eventKey, sent, localOnly);
        }
    }

    public virtual void RevenueTagEvent(RevenueProperties revenueProperties)
    {
        if (revenueProperties is { Receipt: { } receipt, ReceiptSignature: { } receiptSignature })
        {
            _amplitude.LogRevenue(revenueProperties.ProductId, revenueProperties.Quantity, revenueProperties.Price, receipt, receiptSignature);
        }
        else
        {
            _amplitude.LogRevenue(revenueProperties.ProductId, revenueProperties.Quantity, revenueProperties.Price);
        }
    }

    /// <summary>Sends the id and then the whole current property set, also when it is empty.</summary>
    public virtual void UpdateUserInfo(UserInfo userInfo)
    {
        _amplitude.SetUserId(userInfo.Id);
        _amplitude.SetUserProperties(new OrderedDictionary<string, object>(userInfo.Properties.Data));
    }
}
