using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>A property map as a JSON object: text, numbers and booleans keep their kind, in their order.</summary>
internal static class PropertyMap
{
    public static JsonObject ToJson(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var json = new JsonObject();
        foreach (var (key, value) in entries)
        {
            json[key] = Value(value);
        }

        return json;
    }

    private static JsonValue? Value(object? value) => value switch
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
}
