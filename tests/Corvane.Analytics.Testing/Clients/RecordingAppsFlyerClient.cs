namespace Corvane.Analytics.Testing;

/// <summary>Remembers every client call, in order, and counts the events; told not to keep the calls, it only counts.</summary>
public sealed class RecordingAppsFlyerClient(bool keepCalls = true) : IAppsFlyerClient
{
    public List<string> Calls { get; } = [];

    public int EventCount { get; private set; }

    public void SetIsDebug(bool isDebug) => Keep($"SetIsDebug({isDebug})");

    public void InitSdk(string devKey, string appleAppId, object? conversionListener) => Keep("InitSdk");

    public void StartSdk() => Keep("StartSdk");

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        EventCount++;
        Keep($"SendEvent({eventName})");
    }

    public void SetCustomerUserId(string customerUserId) => Keep($"SetCustomerUserId({customerUserId})");

    private void Keep(string call)
    {
        if (keepCalls)
        {
            Calls.Add(call);
        }
    }
}
