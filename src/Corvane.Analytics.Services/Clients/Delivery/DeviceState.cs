using System.Text.Json;
using Corvane.Analytics.Clients.Wire;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// The small state a client keeps per device: a generated device id, whether the service took the first open,
/// and the last customer user id the game set. Read and written by the worker only.
/// </summary>
internal sealed class DeviceState
{
    private readonly IJsonLinesFile _file;
    private DeviceStateLine _line;

    private DeviceState(IJsonLinesFile file, DeviceStateLine line)
    {
        _file = file;
        _line = line;
    }

    public string DeviceId => _line.DeviceId;

    public bool FirstOpenRecorded => _line.FirstOpenRecorded;

    public string? CustomerUserId => _line.CustomerUserId;

    public static DeviceState Load(IJsonLinesFile file, RedactingLog log)
    {
        List<string> lines;
        try
        {
            lines = file.ReadLines().Lines.Where(line => line.Length > 0).ToList();
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            log.Warning($"could not read the device state {file.Path}: {exception.Message}");
            lines = [];
        }

        if (lines.Count > 0 && TryParse(lines[0]) is { } line)
        {
            return new DeviceState(file, line);
        }

        if (lines.Count > 0)
        {
            log.Warning($"the device state {file.Path} is unreadable; a new device id is made");
        }

        var fresh = new DeviceState(file, new DeviceStateLine(Guid.NewGuid().ToString("D"), FirstOpenRecorded: false));
        fresh.Save(log);
        return fresh;
    }

    public void MarkFirstOpenRecorded(RedactingLog log) => Change(_line with { FirstOpenRecorded = true }, log);

    public void RememberCustomerUserId(string? customerUserId, RedactingLog log) =>
        Change(_line with { CustomerUserId = customerUserId }, log);

    private void Change(DeviceStateLine line, RedactingLog log)
    {
        if (line != _line)
        {
            _line = line;
            Save(log);
        }
    }

    private void Save(RedactingLog log)
    {
        try
        {
            _file.Replace([JsonSerializer.Serialize(_line, WireJson.Wire.DeviceStateLine)]);
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            log.StorageFault($"could not write the device state {_file.Path} ({exception.Message}); it is kept in memory for this run, and events the disk refuses are held in memory too, tried again with each new event and at exit");
        }
    }

    private static DeviceStateLine? TryParse(string text)
    {
        try
        {
            var line = JsonSerializer.Deserialize(text, WireJson.Wire.DeviceStateLine);
            return line is not null && Guid.TryParse(line.DeviceId, out _) ? line : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
