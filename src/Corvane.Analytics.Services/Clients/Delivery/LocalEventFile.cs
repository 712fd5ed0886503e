using System.Globalization;
using System.Text.Json;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Keeps events on this machine instead of sending them: one readable JSON object per line with the time,
/// the service, the event name and its properties.
/// </summary>
internal sealed class LocalEventFile(IJsonLinesFile file, string service, Func<OutboxRecord, LocalEventEntry> describe) : IRecordWriter
{
    public string Path => file.Path;

    public void Write(IReadOnlyList<OutboxRecord> records) => file.Append(records.Select(Line).ToList());

    public void Dispose() => file.Dispose();

    private string Line(OutboxRecord record)
    {
        var entry = describe(record);
        var time = entry.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        return JsonSerializer.Serialize(new LocalEventLine(time, service, entry.Event, entry.Properties), WireJson.Wire.LocalEventLine);
    }
}
