using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>The JSON text form used by every analytics file and request.</summary>
internal static class JsonText
{
    // Spanish text stays readable in the files; nothing here ends up inside HTML.
    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
    private static readonly JsonSerializerOptions SerializerOptions = new() { Encoder = Encoder };
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Encoder };

    public static string Write(JsonNode node) => node.ToJsonString(SerializerOptions);

    /// <summary>Writes JSON with the shared settings into a UTF-8 buffer.</summary>
    public static byte[] Build(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            write(writer);
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static string BuildString(Action<Utf8JsonWriter> write) => Encoding.UTF8.GetString(Build(write));

    /// <summary>The JSON form of a property value: text, numbers and booleans keep their kind.</summary>
    public static JsonNode? Value(object? value) => value switch
    {
        null => null,
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        int number => JsonValue.Create(number),
        long number => JsonValue.Create(number),
        double number => JsonValue.Create(number),
        float number => JsonValue.Create(number),
        decimal number => JsonValue.Create(number),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    public static JsonObject Object(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var result = new JsonObject();
        foreach (var (key, value) in entries)
        {
            result[key] = Value(value);
        }

        return result;
    }
}
