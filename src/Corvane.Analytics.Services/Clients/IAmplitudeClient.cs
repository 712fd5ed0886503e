namespace Corvane.Analytics.Clients;

/// <summary>
/// The operations the Amplitude adapter needs from a product-analytics client.
/// Every call returns at once; delivery happens in the background.
/// </summary>
public interface IAmplitudeClient
{
    /// <summary>Switches the automatic "session_start" / "session_end" events on or off.</summary>
    void SetSessionTracking(bool enabled);

    /// <summary>Switches the client's informational log lines on or off; warnings are always written.</summary>
    void SetLogging(bool enabled);

    /// <summary>Starts the client with the project's API key; an empty key keeps every event on this machine.</summary>
    void Init(string apiKey);

    void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties);

    /// <summary>
    /// An event whose <paramref name="localOnly"/> properties are never sent: a client that keeps its events on this
    /// machine writes them beside the others in its local event file. A client without such a file drops them.
    /// </summary>
    void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties, IReadOnlyDictionary<string, object> localOnly) =>
        LogEvent(eventType, properties);

    void SetUserId(string? userId);

    void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    void LogRevenue(string productId, int quantity, double price);

    void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature);
}
