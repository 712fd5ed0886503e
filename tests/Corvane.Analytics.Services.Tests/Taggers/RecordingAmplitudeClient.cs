namespace Corvane.Analytics.Services.Tests.Taggers;

internal sealed class RecordingAmplitudeClient : IAmplitudeClient
{
    public List<ClientCall> Calls { get; } = [];

    public void SetSessionTracking(bool enabled) => Calls.Add(new(nameof(SetSessionTracking), enabled));

    public void SetLogging(bool enabled) => Calls.Add(new(nameof(SetLogging), enabled));

    public void Init(string apiKey) => Calls.Add(new(nameof(Init), apiKey));

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties) => Calls.Add(new(nameof(LogEvent), eventType, properties));

    public void SetUserId(string? userId) => Calls.Add(new(nameof(SetUserId), userId));

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties) => Calls.Add(new(nameof(SetUserProperties), properties));

    public void LogRevenue(string productId, int quantity, double price) => Calls.Add(new(nameof(LogRevenue), productId, quantity, price));

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) =>
        Calls.Add(new(nameof(LogRevenue), productId, quantity, price, receipt, receiptSignature));
}
