using Corvane.Analytics.Clients;

namespace Reelix.Game.Tests.Fakes;

/// <summary>Remembers every client call, in order, as "Operation(arguments)" plus the event keys with their properties.</summary>
public sealed class RecordingAmplitudeClient : IAmplitudeClient
{
    public List<string> Calls { get; } = [];

    public List<(string Key, IReadOnlyDictionary<string, object> Properties)> Events { get; } = [];

    public string? UserId { get; private set; }

    public void SetSessionTracking(bool enabled) => Calls.Add($"SetSessionTracking({enabled})");

    public void SetLogging(bool enabled) => Calls.Add($"SetLogging({enabled})");

    public void Init(string apiKey) => Calls.Add("Init");

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
        Calls.Add($"LogEvent({eventType})");
        Events.Add((eventType, properties));
    }

    public void SetUserId(string? userId)
    {
        UserId = userId;
        Calls.Add($"SetUserId({userId})");
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties) =>
        Calls.Add($"SetUserProperties({string.Join(",", properties.Select(entry => $"{entry.Key}={entry.Value}"))})");

    public void LogRevenue(string productId, int quantity, double price) => Calls.Add($"LogRevenue({productId})");

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) => Calls.Add($"LogRevenue({productId},receipt)");
}
