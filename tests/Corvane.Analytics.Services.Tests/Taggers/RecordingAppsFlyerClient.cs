namespace Corvane.Analytics.Services.Tests.Taggers;

internal sealed class RecordingAppsFlyerClient : IAppsFlyerClient
{
    public List<ClientCall> Calls { get; } = [];

    public void SetIsDebug(bool isDebug) => Calls.Add(new(nameof(SetIsDebug), isDebug));

    public void InitSdk(string devKey, string appleAppId, object? conversionListener) => Calls.Add(new(nameof(InitSdk), devKey, appleAppId, conversionListener));

    public void StartSdk() => Calls.Add(new(nameof(StartSdk)));

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) => Calls.Add(new(nameof(SendEvent), eventName, eventValues));

    public void SetCustomerUserId(string customerUserId) => Calls.Add(new(nameof(SetCustomerUserId), customerUserId));
}
