using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads the stored preferences value by value: the two maps are found whatever the letter case of their names,
/// and a value that cannot be kept (a text where a whole number belongs, a number past the 32-bit range, an
/// unknown field, the earlier of a key given twice) is dropped alone and described, so that everything else is kept.
/// </summary>
internal static class PreferencesReader
{
    private const string IntsField = "ints";
    private const string StringsField = "strings";

    /// <summary>The values of <paramref name="root"/>, or null when it is no preferences object at all.</summary>
    public static PreferenceValues? Read(JsonElement root, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var values = new PreferenceValues();
        foreach (var field in root.EnumerateObject())
        {
            if (string.Equals(field.Name, IntsField, StringComparison.OrdinalIgnoreCase))
            {
                ReadMap(field, dropped, (key, value) => ReadInt(values, key, value));
            }
            else if (string.Equals(field.Name, StringsField, StringComparison.OrdinalIgnoreCase))
            {
                ReadMap(field, dropped, (key, value) => ReadString(values, key, value));
            }
            else
            {
                dropped.Add($"the field \"{field.Name}\" is not one of \"{IntsField}\" and \"{StringsField}\"");
            }
        }

        return values;
    }

    private static void ReadMap(JsonProperty field, List<string> dropped, Func<string, JsonElement, string?> read)
    {
        if (field.Value.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (field.Value.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"\"{field.Name}\" is {Describe(field.Value)} instead of an object");
            return;
        }

        foreach (var entry in field.Value.EnumerateObject())
        {
            if (read(entry.Name, entry.Value) is { } fault)
            {
                dropped.Add($"{field.Name}.\"{entry.Name}\" {fault}");
            }
        }
    }

    private static string? ReadInt(PreferenceValues values, string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return $"is {Describe(value)} instead of a whole number";
        }

        if (!value.TryGetInt32(out var number))
        {
            return $"is {value.GetRawText()}, not a whole number from {int.MinValue} to {int.MaxValue}";
        }

        var twice = values.Ints.TryGetValue(key, out var earlier);
        values.Ints[key] = number;
        return twice ? $"is given twice; the last value, {number.ToString(CultureInfo.InvariantCulture)}, is kept and {earlier.ToString(CultureInfo.InvariantCulture)} dropped" : null;
    }

    private static string? ReadString(PreferenceValues values, string key, JsonElement value)
    {
        // A null text has always read as empty.
        string text;
        if (value.ValueKind == JsonValueKind.Null)
        {
            text = string.Empty;
        }
        else if (value.ValueKind == JsonValueKind.String)
        {
            text = value.GetString()!;
        }
        else
        {
            return $"is {Describe(value)} instead of text";
        }

        var twice = values.Strings.ContainsKey(key);
        values.Strings[key] = text;
        return twice ? "is given twice; the last value is kept" : null;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
