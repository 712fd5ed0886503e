using System.Globalization;
using Corvane.Analytics.Clients;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.User;

namespace Corvane.Analytics.Taggers;

/// <summary>
/// Forwards tagged events and purchases to the install-attribution client, every value as text, and the
/// user id as the customer user id; user properties are not sent.
/// </summary>
public class AppsFlyerTagger : IAnalyticsTagger, ITagEvent, IRevenueEvent, IUserUpdateEvent
{
    private const string PurchaseEvent = "af_purchase";

    private readonly IAppsFlyerClient _appsFlyer;

    /// <param name="nativeMessageListener">Receives attribution results where the client reports them; may be null.</param>
    /// <param name="client">The one client of the process, shared by every adapter built for it.</param>
    public AppsFlyerTagger(string appsFlyerDevKey, string appleAppConnectId, object? nativeMessageListener, IAppsFlyerClient client, bool debugMode = false)
    {
        ArgumentNullException.ThrowIfNull(client);
        _appsFlyer = client;
        InitializeAppsFlyer(appsFlyerDevKey, appleAppConnectId, nativeMessageListener, debugMode, client);
    }

    /// <param name="client">The one client of the process, shared by every adapter built for it.</param>
    public AppsFlyerTagger(string appsFlyerDevKey, string appleAppConnectId, IAppsFlyerClient client, bool debugMode = false)
        : this(appsFlyerDevKey, appleAppConnectId, nativeMessageListener: null, client, debugMode)
    {
    }

    public virtual string Id => "appsflyer";

    /// <summary>The key names the tagger handed over, for adapters built on this one.</summary>
    protected IUserPropertyKeys? UserPropertyKeys { get; private set; }

    public virtual void SetUserAnalyticsPropertyKeys(IUserPropertyKeys userPropertyKeys) => UserPropertyKeys = userPropertyKeys;

    public virtual void AddEventProvider(IEventProvider eventProvider)
    {
        eventProvider.RegisterRevenueTagger(this);
        eventProvider.RegisterTagger(this);
        eventProvider.OnUserInfoUpdate(UpdateUserInfo);
    }

    public virtual void TagEvent(string eventKey, Properties properties)
    {
        var values = new OrderedDictionary<string, string>();
        foreach (var (key, value) in properties.Data)
        {
            // Local-only properties are for the product-analytics file of this machine, never for attribution.
            if (!LocalOnlyProperties.Is(key))
            {
                values.Add(key, PropertyValueText.Of(value));
            }
        }

        _appsFlyer.SendEvent(eventKey, values);
    }

    public virtual void RevenueTagEvent(RevenueProperties revenueProperties)
    {
        var values = new OrderedDictionary<string, string>
        {
            ["af_content_id"] = revenueProperties.ProductId,
            ["af_revenue"] = revenueProperties.Price.ToString("G15", CultureInfo.InvariantCulture),
            ["af_quantity"] = revenueProperties.Quantity.ToString(CultureInfo.InvariantCulture),
        };
        _appsFlyer.SendEvent(PurchaseEvent, values);
    }

    public virtual void UpdateUserInfo(UserInfo userInfo)
    {
        _appsFlyer.SetCustomerUserId(userInfo.Id);
    }

    private static void InitializeAppsFlyer(string devKey, string appleAppId, object? listener, bool debugMode, IAppsFlyerClient client)
    {
        client.SetIsDebug(debugMode);
        client.InitSdk(devKey, appleAppId, listener);
        client.StartSdk();
    }
}
