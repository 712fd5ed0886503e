namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>Field names and event types of the service's event upload format.</summary>
internal static class AmplitudeFields
{
    public const string EventType = "event_type";
    public const string UserId = "user_id";
    public const string DeviceId = "device_id";
    public const string Time = "time";
    public const string SessionId = "session_id";
    public const string InsertId = "insert_id";
    public const string EventProperties = "event_properties";
    public const string UserProperties = "user_properties";
    public const string Set = "$set";
    public const string ProductId = "productId";
    public const string Quantity = "quantity";
    public const string Price = "price";
    public const string Revenue = "revenue";
    public const string RevenueType = "revenueType";
    public const string Receipt = "$receipt";
    public const string ReceiptSignature = "$receiptSig";

    public const string IdentifyEvent = "$identify";
    public const string PurchaseEvent = "purchase";
    public const string SessionStartEvent = "session_start";
    public const string SessionEndEvent = "session_end";

    /// <summary>The session id of events that belong to no session.</summary>
    public const long NoSession = -1;
}
