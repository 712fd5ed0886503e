using System.Text.Json;

namespace Reelix.Designer.Playtest;

/// <summary>One line of a local event file: when, which event, and its properties.</summary>
internal sealed record LocalEvent(DateTimeOffset Time, string Name, IReadOnlyDictionary<string, JsonElement> Properties)
{
    public string? Text(string property) =>
        Properties.TryGetValue(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    public int? Integer(string property) =>
        Properties.TryGetValue(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    public double? Number(string property) =>
        Properties.TryGetValue(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    public bool? Flag(string property) =>
        Properties.TryGetValue(property, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
}
