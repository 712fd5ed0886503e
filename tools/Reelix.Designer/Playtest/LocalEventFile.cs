using System.Globalization;
using System.Text.Json;

namespace Reelix.Designer.Playtest;

/// <summary>
/// Reads a local event file: one JSON object a line with "time", "event" and "properties". A line that is cut
/// short or is not such an object is skipped and its number kept; blank lines are not lines of the file's data.
/// </summary>
internal sealed class LocalEventFile
{
    /// <summary>The file the game keeps its product events in when no key is configured.</summary>
    public const string GameEventsFile = "amplitude-local-events.jsonl";

    private LocalEventFile(string path, List<LocalEvent> events, List<int> brokenLines)
    {
        Path = path;
        Events = events;
        BrokenLines = brokenLines;
    }

    public string Path { get; }

    public IReadOnlyList<LocalEvent> Events { get; }

    /// <summary>Line numbers (from 1) of the lines that were skipped.</summary>
    public IReadOnlyList<int> BrokenLines { get; }

    /// <summary>Reads <paramref name="source"/>: an event file, or a folder holding the game's event file.</summary>
    public static LocalEventFile Read(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var path = Directory.Exists(source) ? System.IO.Path.Combine(source, GameEventsFile) : source;
        if (!File.Exists(path))
        {
            throw new FileNotFoundException(
                Directory.Exists(source)
                    ? $"{source} holds no {GameEventsFile}; the game writes it there when it runs without analytics keys"
                    : $"{source}: no such file or folder",
                path);
        }

        var events = new List<LocalEvent>();
        var broken = new List<int>();
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            if (Parse(line) is { } entry)
            {
                events.Add(entry);
            }
            else
            {
                broken.Add(number);
            }
        }

        return new LocalEventFile(path, events, broken);
    }

    private static LocalEvent? Parse(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("event", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.String
                || !DateTimeOffset.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment))
            {
                return null;
            }

            var properties = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            if (root.TryGetProperty("properties", out var bag))
            {
                if (bag.ValueKind != JsonValueKind.Object)
                {
                    return null;
                }

                foreach (var property in bag.EnumerateObject())
                {
                    properties[property.Name] = property.Value.Clone();
                }
            }

            return new LocalEvent(moment, name.GetString()!, properties);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
