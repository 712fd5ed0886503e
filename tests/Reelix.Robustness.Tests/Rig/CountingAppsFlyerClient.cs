using Corvane.Analytics.Clients;

namespace Reelix.Robustness.Tests.Rig;

public sealed class CountingAppsFlyerClient : IAppsFlyerClient
{
    public int EventCount { get; private set; }

    public void SetIsDebug(bool isDebug)
    {
    }

    public void InitSdk(string devKey, string appleAppId, object? conversionListener)
    {
    }

    public void StartSdk()
    {
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) => EventCount++;

    public void SetCustomerUserId(string customerUserId)
    {
    }
}
