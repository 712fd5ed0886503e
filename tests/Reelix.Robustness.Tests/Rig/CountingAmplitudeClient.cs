using Corvane.Analytics.Clients;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>Counts events without keeping them, so long runs stay small.</summary>
public sealed class CountingAmplitudeClient : IAmplitudeClient
{
    private readonly Dictionary<string, int> _events = new(StringComparer.Ordinal);

    public int EventCount { get; private set; }

    public int Count(string eventType) => _events.GetValueOrDefault(eventType);

    public void SetSessionTracking(bool enabled)
    {
    }

    public void SetLogging(bool enabled)
    {
    }

    public void Init(string apiKey)
    {
    }

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
        EventCount++;
        _events[eventType] = _events.GetValueOrDefault(eventType) + 1;
    }

    public void SetUserId(string? userId)
    {
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
    }

    public void LogRevenue(string productId, int quantity, double price)
    {
    }

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature)
    {
    }
}
