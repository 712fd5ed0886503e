namespace Corvane.Analytics.Clients;

/// <summary>
/// The operations the AppsFlyer adapter needs from an install-attribution client.
/// Every call returns at once; delivery happens in the background.
/// </summary>
public interface IAppsFlyerClient
{
    void SetIsDebug(bool isDebug);

    /// <summary>
    /// Sets the client up. <paramref name="conversionListener"/> receives attribution results on platforms
    /// that report them; it may be null.
    /// </summary>
    void InitSdk(string devKey, string appleAppId, object? conversionListener);

    void StartSdk();

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues);

    void SetCustomerUserId(string customerUserId);
}
