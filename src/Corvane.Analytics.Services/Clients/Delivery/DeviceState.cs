using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// The small state a client keeps per device: a generated device id and whether the first open was recorded.
/// Read and written by the worker only.
/// </summary>
internal sealed class DeviceState
{
    private readonly IJsonLinesFile _file;

    private DeviceState(IJsonLinesFile file, string deviceId, bool firstOpenRecorded)
    {
        _file = file;
        DeviceId = deviceId;
        FirstOpenRecorded = firstOpenRecorded;
    }

    public string DeviceId { get; }

    public bool FirstOpenRecorded { get; private set; }

    public static DeviceState Load(IJsonLinesFile file, IAnalyticsLog log)
    {
        List<string> lines;
        try
        {
            lines = file.ReadLines().Lines.Where(line => line.Length > 0).ToList();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not read the device state {file.Path}: {exception.Message}");
            lines = [];
        }

        if (lines.Count > 0 && TryParse(file, lines[0]) is { } state)
        {
            return state;
        }

        if (lines.Count > 0)
        {
            log.Warning($"the device state {file.Path} is unreadable; a new device id is made");
        }

        var fresh = new DeviceState(file, Guid.NewGuid().ToString("D"), firstOpenRecorded: false);
        fresh.Save(log);
        return fresh;
    }

    public void MarkFirstOpenRecorded(IAnalyticsLog log)
    {
        FirstOpenRecorded = true;
        Save(log);
    }

    private void Save(IAnalyticsLog log)
    {
        var text = JsonText.Write(new JsonObject { ["device_id"] = DeviceId, ["first_open_recorded"] = FirstOpenRecorded });
        try
        {
            _file.Replace([text]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not write the device state {_file.Path}: {exception.Message}");
        }
    }

    private static DeviceState? TryParse(IJsonLinesFile file, string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("device_id", out var id) && id.ValueKind == JsonValueKind.String
                && Guid.TryParse(id.GetString(), out _)
                ? new DeviceState(file, id.GetString()!, root.TryGetProperty("first_open_recorded", out var recorded) && recorded.ValueKind == JsonValueKind.True)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
