using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads the stored preferences value by value, so that a damaged file gives up only what is damaged: the two maps
/// are found whatever the letter case of their names, a trailing comma is read past, a value that cannot be kept (a
/// text where a whole number belongs, a number past the 32-bit range, an unknown field, the earlier of a key given
/// twice) is dropped alone and described, a number where a text belongs is kept as its text, and a file cut off or
/// broken part way keeps every value before the break.
/// </summary>
internal static class PreferencesReader
{
    private const string IntsField = "ints";
    private const string StringsField = "strings";

    /// <summary>Marks where the file held bytes that are not UTF-8 (they were read as U+FFFD).</summary>
    private const char Replaced = '\uFFFD';

    private static readonly JsonReaderOptions Tolerant = new() { AllowTrailingCommas = true };

    /// <summary>
    /// The values of <paramref name="text"/>, or null when it is no preferences object at all. What was dropped or
    /// changed goes to <paramref name="notes"/>; where the JSON breaks off, <paramref name="syntaxFault"/> says where.
    /// </summary>
    /// <param name="foreignBytes">The text held bytes that are not UTF-8: values with a U+FFFD in them are dropped.</param>
    public static PreferenceValues? Read(ReadOnlySpan<byte> text, bool foreignBytes, List<string> notes, out string? syntaxFault)
    {
        syntaxFault = null;
        var values = new PreferenceValues();
        var reader = new Utf8JsonReader(text, Tolerant);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                var isInts = string.Equals(name, IntsField, StringComparison.OrdinalIgnoreCase);
                if (!isInts && !string.Equals(name, StringsField, StringComparison.OrdinalIgnoreCase))
                {
                    JsonElement.ParseValue(ref reader);
                    notes.Add($"the field \"{name}\" is not one of \"{IntsField}\" and \"{StringsField}\"");
                    continue;
                }

                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    var value = JsonElement.ParseValue(ref reader);
                    if (value.ValueKind != JsonValueKind.Null)
                    {
                        notes.Add($"\"{name}\" is {Describe(value)} instead of an object");
                    }

                    continue;
                }

                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    var value = JsonElement.ParseValue(ref reader);
                    var fault = foreignBytes && (key.Contains(Replaced, StringComparison.Ordinal) || value.GetRawText().Contains(Replaced, StringComparison.Ordinal))
                        ? "holds a byte that is not UTF-8"
                        : isInts ? ReadInt(values, key, value) : ReadString(values, key, value);
                    if (fault is not null)
                    {
                        notes.Add($"{name}.\"{key}\" {fault}");
                    }
                }
            }

            // Anything after the object is a fault too.
            reader.Read();
        }
        catch (JsonException error)
        {
            syntaxFault = $"it is not valid JSON ({JsonFault.Place(text, error)})";
        }

        return values;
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
        // A null text has always read as empty; a number (an id typed by hand) is kept as it is written.
        string text;
        string? fault = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            text = string.Empty;
        }
        else if (value.ValueKind == JsonValueKind.String)
        {
            text = value.GetString()!;
        }
        else if (value.ValueKind == JsonValueKind.Number)
        {
            text = value.GetRawText();
            fault = $"is {Describe(value)} instead of text; it is kept as the text \"{text}\"";
        }
        else
        {
            return $"is {Describe(value)} instead of text";
        }

        var twice = values.Strings.ContainsKey(key);
        values.Strings[key] = text;
        return twice ? "is given twice; the last value is kept" : fault;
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
