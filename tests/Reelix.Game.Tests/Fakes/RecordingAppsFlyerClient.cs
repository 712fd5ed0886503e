using Corvane.Analytics.Clients;

namespace Reelix.Game.Tests.Fakes;

public sealed class RecordingAppsFlyerClient : IAppsFlyerClient
{
    public List<string> Calls { get; } = [];

    public void SetIsDebug(bool isDebug) => Calls.Add($"SetIsDebug({isDebug})");

    public void InitSdk(string devKey, string appleAppId, object? conversionListener) => Calls.Add("InitSdk");

    public void StartSdk() => Calls.Add("StartSdk");

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) => Calls.Add($"SendEvent({eventName})");

    public void SetCustomerUserId(string customerUserId) => Calls.Add($"SetCustomerUserId({customerUserId})");
}
