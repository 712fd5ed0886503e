using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Writes the stored preferences: an indented object with the "ints" and "strings" maps, as the reader takes them.
/// Written field by field, so the first save of a run has no serializer to build (milliseconds at start-up).
/// </summary>
internal static class PreferencesWriter
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static void Write(Stream stream, PreferenceValues values)
    {
        using var writer = new Utf8JsonWriter(stream, Indented);
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach (var (key, value) in values.Ints)
        {
            writer.WriteNumber(key, value);
        }

        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var (key, value) in values.Strings)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
