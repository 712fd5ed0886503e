using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reelix.Robustness.Tests.Fuzz;

/// <summary>
/// An immutable JSON value for the generators: a fresh <see cref="JsonNode"/> is made from it at each use,
/// since a node can have only one parent.
/// </summary>
public sealed class JsonValueNode
{
    private readonly Func<JsonNode?> _make;
    private readonly string _text;

    private JsonValueNode(Func<JsonNode?> make, string text)
    {
        _make = make;
        _text = text;
    }

    public static JsonValueNode Null { get; } = new(() => null, "null");

    public static JsonValueNode Of(bool value) => new(() => JsonValue.Create(value), value ? "true" : "false");

    public static JsonValueNode Of(long value) => new(() => JsonValue.Create(value), value.ToString(CultureInfo.InvariantCulture));

    public static JsonValueNode Of(double value) => new(() => JsonValue.Create(value), value.ToString("R", CultureInfo.InvariantCulture));

    public static JsonValueNode Of(string value)
    {
        // A lone surrogate cannot be written as JSON text; the byte edits cover broken text instead.
        var clean = string.Create(value.Length, value, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsSurrogate(source[i]) ? '?' : source[i];
            }
        });
        return new(() => JsonValue.Create(clean), JsonSerializer.Serialize(clean));
    }

    public static JsonValueNode ArrayOf(JsonValueNode[] items) =>
        new(() => new JsonArray([.. items.Select(item => item.Make())]), "[" + string.Join(",", items.Select(item => item._text)) + "]");

    public static JsonValueNode ObjectOf((string Name, JsonValueNode Value)[] fields)
    {
        var unique = fields.DistinctBy(field => field.Name).ToArray();
        return new(
            () => new JsonObject(unique.Select(field => KeyValuePair.Create(field.Name, field.Value.Make()))),
            "{" + string.Join(",", unique.Select(field => JsonSerializer.Serialize(field.Name) + ":" + field.Value._text)) + "}");
    }

    public JsonNode? Make() => _make();

    public string ToJson() => _text;

    public override string ToString() => _text;
}
