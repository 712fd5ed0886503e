namespace Corvane.Analytics.Clients.Delivery;

/// <summary>The files of one client inside the analytics data folder.</summary>
internal sealed record ClientFiles(string Outbox, string DeviceState, string LocalEvents)
{
    public static ClientFiles For(string service, string folder) => new(
        Path.Combine(folder, $"{service}-outbox.jsonl"),
        Path.Combine(folder, $"{service}-device.json"),
        Path.Combine(folder, $"{service}-local-events.jsonl"));
}
