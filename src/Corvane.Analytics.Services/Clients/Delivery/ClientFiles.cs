namespace Corvane.Analytics.Clients.Delivery;

/// <summary>The files of one client inside the analytics data folder.</summary>
/// <param name="SpareOutbox">Beside the local event file: what the outbox would not take at exit.</param>
internal sealed record ClientFiles(string Outbox, string SpareOutbox, string DeviceState, string LocalEvents)
{
    public static ClientFiles For(string service, string folder) => new(
        Path.Combine(folder, $"{service}-outbox.jsonl"),
        Path.Combine(folder, $"{service}-outbox-spare.jsonl"),
        Path.Combine(folder, $"{service}-device.json"),
        Path.Combine(folder, $"{service}-local-events.jsonl"));
}
