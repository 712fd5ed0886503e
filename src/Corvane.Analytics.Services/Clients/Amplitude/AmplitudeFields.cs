namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>Field names and event types of the service's event upload format that the client sets by name.</summary>
internal static class AmplitudeFields
{
    public const string ProductId = "productId";
    public const string Quantity = "quantity";
    public const string Price = "price";
    public const string Receipt = "$receipt";
    public const string ReceiptSignature = "$receiptSig";

    public const string IdentifyEvent = "$identify";
    public const string PurchaseEvent = "purchase";
    public const string SessionStartEvent = "session_start";
    public const string SessionEndEvent = "session_end";

    /// <summary>The session id of events that belong to no session.</summary>
    public const long NoSession = -1;
}
