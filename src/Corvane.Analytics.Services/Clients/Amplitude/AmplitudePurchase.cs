namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>The revenue fields of a purchase event; the receipt travels only with its signature.</summary>
internal sealed record AmplitudePurchase(string ProductId, int Quantity, double Price, string? Receipt = null, string? ReceiptSignature = null);
