using System.Text.Json;
using Corvane.Analytics.Clients.Wire;
using Corvane.Engine;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// The durable queue of one service: every record stays in the file, one JSON object per line, until the
/// service has settled it.
/// </summary>
internal sealed class Outbox(IJsonLinesFile file, IAnalyticsLog log) : IRecordWriter
{
    public string Path => file.Path;

    /// <summary>
    /// Reads back what an earlier run left; unreadable lines are skipped and the file is cleaned. Something other
    /// than a regular file at the outbox's path (a link to a device, a pipe) holds no events: it is not read, and the
    /// first write puts a regular file in its place.
    /// </summary>
    public IReadOnlyList<OutboxRecord> Load()
    {
        var kind = BoundedFile.NotRegular(file.Path);
        if (kind == "a folder")
        {
            // Holds no events, and cannot be replaced: the first write says so, once.
            return [];
        }

        if (kind is not null)
        {
            log.Warning($"the outbox {file.Path} is {kind}, not a regular file; it is not read, and a regular file takes its place at the first write");
            return [];
        }

        var content = file.ReadLines();
        var records = new List<OutboxRecord>();
        var skipped = new List<int>();
        for (var index = 0; index < content.Lines.Count; index++)
        {
            var line = content.Lines[index];
            if (line.Length == 0)
            {
                continue;
            }

            if (TryParse(line) is { } record)
            {
                records.Add(record);
            }
            else
            {
                skipped.Add(index + 1);
            }
        }

        if (skipped.Count > 0)
        {
            log.Warning($"skipped unreadable line(s) {string.Join(", ", skipped)} of the outbox {file.Path}; the other {records.Count} event(s) are kept");
        }

        // A cut last line would swallow the next append, so the file is rewritten without it.
        if (skipped.Count > 0 || !content.EndsCleanly)
        {
            Keep(records);
        }

        return records;
    }

    public void Write(IReadOnlyList<OutboxRecord> records) => file.Append(records.Select(Line).ToList());

    /// <summary>Rewrites the outbox so it holds exactly <paramref name="remaining"/>.</summary>
    public void Keep(IReadOnlyList<OutboxRecord> remaining) => file.Replace(remaining.Select(Line).ToList());

    public void Delete() => file.Delete();

    public void Dispose() => file.Dispose();

    private static string Line(OutboxRecord record)
    {
        using var payload = JsonDocument.Parse(record.Payload);
        return JsonSerializer.Serialize(new OutboxLine(record.Id, payload.RootElement), WireJson.Wire.OutboxLine);
    }

    private static OutboxRecord? TryParse(string text)
    {
        try
        {
            var line = JsonSerializer.Deserialize(text, WireJson.Wire.OutboxLine);
            return line is { Id: { } id, Payload.ValueKind: JsonValueKind.Object }
                ? new OutboxRecord(id, line.Payload.GetRawText())
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
