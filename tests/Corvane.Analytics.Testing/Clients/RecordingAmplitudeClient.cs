namespace Corvane.Analytics.Testing;

/// <summary>
/// Remembers every client call, in order, as "Operation(arguments)" plus the event keys with their properties, and
/// counts the events by key. Told not to keep them, it only counts, so long runs stay small.
/// </summary>
/// <param name="check">Run on every event as it arrives; throws for one that should not have been sent.</param>
public sealed class RecordingAmplitudeClient(bool keepCalls = true, Action<string, IReadOnlyDictionary<string, object>>? check = null) : IAmplitudeClient
{
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    public List<string> Calls { get; } = [];

    public List<(string Key, IReadOnlyDictionary<string, object> Properties)> Events { get; } = [];

    public string? UserId { get; private set; }

    public int EventCount { get; private set; }

    public int Count(string eventType) => _counts.GetValueOrDefault(eventType);

    public void SetSessionTracking(bool enabled) => Keep($"SetSessionTracking({enabled})");

    public void SetLogging(bool enabled) => Keep($"SetLogging({enabled})");

    public void Init(string apiKey) => Keep("Init");

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
        check?.Invoke(eventType, properties);
        EventCount++;
        _counts[eventType] = Count(eventType) + 1;
        if (keepCalls)
        {
            Calls.Add($"LogEvent({eventType})");
            Events.Add((eventType, properties));
        }
    }

    public void SetUserId(string? userId)
    {
        UserId = userId;
        Keep($"SetUserId({userId})");
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        if (keepCalls)
        {
            Calls.Add($"SetUserProperties({string.Join(",", properties.Select(entry => $"{entry.Key}={entry.Value}"))})");
        }
    }

    public void LogRevenue(string productId, int quantity, double price) => Keep($"LogRevenue({productId})");

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) => Keep($"LogRevenue({productId},receipt)");

    private void Keep(string call)
    {
        if (keepCalls)
        {
            Calls.Add(call);
        }
    }
}
