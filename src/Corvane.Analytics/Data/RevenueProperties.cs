namespace Corvane.Analytics.Data;

/// <summary>The record of one purchase.</summary>
public sealed class RevenueProperties
{
    private RevenueProperties(string productId, int quantity, double price, string? receipt, string? receiptSignature)
    {
        ProductId = productId;
        Quantity = quantity;
        Price = price;
        Receipt = receipt;
        ReceiptSignature = receiptSignature;
    }

    public string ProductId { get; }

    public int Quantity { get; }

    public double Price { get; }

    public string? Receipt { get; }

    public string? ReceiptSignature { get; }

    public static RevenueProperties With(
        string productId,
        int quantity,
        double price = 0,
        string? receipt = null,
        string? receiptSignature = null) =>
        new(productId, quantity, price, receipt, receiptSignature);
}
