namespace Corvane.Analytics.Clients.Delivery;

internal sealed record DeliverySettings(int BatchSize, TimeSpan FlushInterval)
{
    public static DeliverySettings From(AnalyticsClientOptions options) =>
        new(Math.Max(1, options.BatchSize), options.FlushInterval < TimeSpan.Zero ? TimeSpan.Zero : options.FlushInterval);
}
