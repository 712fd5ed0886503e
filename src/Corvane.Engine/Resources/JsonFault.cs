using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>
/// A JSON fault as an editor reads it: the line and the column (in characters, both counted from 1) and one plain
/// sentence, with no .NET type name and no second, zero-based count of the same place.
/// </summary>
public static partial class JsonFault
{
    /// <summary>"line 3, column 7", or "the end of the file" when the reader gave no place.</summary>
    public static string Place(ReadOnlySpan<byte> text, JsonException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (error.LineNumber is not { } line || error.BytePositionInLine is not { } bytes)
        {
            return "the end of the file";
        }

        var start = 0;
        for (var passed = 0L; passed < line && start < text.Length; passed++)
        {
            var next = text[start..].IndexOf((byte)'\n');
            start = next < 0 ? text.Length : start + next + 1;
        }

        var end = (int)Math.Min(text.Length, start + bytes);
        var column = 1;
        foreach (var value in text[start..end])
        {
            // Continuation bytes belong to the character before them.
            if ((value & 0xC0) != 0x80)
            {
                column++;
            }
        }

        return string.Create(CultureInfo.InvariantCulture, $"line {line + 1}, column {column}");
    }

    /// <summary>
    /// The reader's first sentence, with the kind of value the place needs put in words: taken from
    /// <paramref name="shape"/> (what the file is read into) where the fault's path leads, else from the message.
    /// </summary>
    public static string Plain(JsonException error, JsonTypeInfo? shape = null)
    {
        ArgumentNullException.ThrowIfNull(error);
        var message = error.Message;
        if (NotConverted().Match(message) is { Success: true } converted)
        {
            var expected = shape is not null && TypeAt(shape, error.Path) is { } type ? Kind(type) : Kind(converted.Groups["type"].Value);
            return $"the value is not {expected}";
        }

        if (MissingFields().Match(message) is { Success: true } missing)
        {
            var names = QuotedName().Matches(missing.Groups["names"].Value).Select(name => $"\"{name.Groups[1].Value}\"").ToList();
            return names.Count == 1 ? $"the field {names[0]} is missing" : $"the fields {string.Join(", ", names)} are missing";
        }

        var end = message.IndexOf(". ", StringComparison.Ordinal);
        var sentence = end < 0 ? message : message[..(end + 1)];
        return TypeName().Replace(sentence, match => Kind(match.Value));
    }

    /// <summary>The type read at <paramref name="path"/> ("$.waits[1]"), or null when the path leads nowhere known.</summary>
    private static Type? TypeAt(JsonTypeInfo shape, string? path)
    {
        if (path is null || !path.StartsWith('$'))
        {
            return null;
        }

        var info = shape;
        Type type = shape.Type;
        foreach (Match step in PathStep().Matches(path[1..]))
        {
            if (step.Groups["index"].Success)
            {
                type = info.ElementType ?? typeof(object);
            }
            else
            {
                var name = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
                var property = info.Properties.FirstOrDefault(candidate => string.Equals(candidate.Name, name, StringComparison.OrdinalIgnoreCase));
                if (property is null)
                {
                    return null;
                }

                type = property.PropertyType;
            }

            if (!info.Options.TryGetTypeInfo(type, out var next))
            {
                return type;
            }

            info = next;
        }

        return type;
    }

    private static string Kind(Type type)
    {
        type = System.Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            return "one of " + string.Join(", ", Enum.GetNames(type));
        }

        return type.IsArray || (type != typeof(string) && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && !type.Name.Contains("Dictionary", StringComparison.Ordinal))
            ? "a list"
            : Kind(type.FullName ?? type.Name);
    }

    /// <summary>What a value of the .NET type <paramref name="type"/> is in the file's terms.</summary>
    private static string Kind(string type)
    {
        if (Nullable().Match(type) is { Success: true } inner)
        {
            return Kind(inner.Groups[1].Value);
        }

        if (type.EndsWith("[]", StringComparison.Ordinal) || type.Contains("List`1", StringComparison.Ordinal) || type.Contains("Enumerable`1", StringComparison.Ordinal))
        {
            return "a list";
        }

        return type switch
        {
            "System.Byte" or "System.SByte" or "System.Int16" or "System.UInt16" or "System.Int32" or "System.UInt32" or "System.Int64" or "System.UInt64" => "a whole number",
            "System.Single" or "System.Double" or "System.Decimal" => "a number",
            "System.Boolean" => "true or false",
            "System.String" => "a text",
            "System.Char" => "a single character",
            _ => "an object",
        };
    }

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\[(?<index>\d+)\]|\['(?<quoted>[^']*)'\]")]
    private static partial Regex PathStep();

    [GeneratedRegex(@"could not be converted to (?<type>\S+?)\.(\s|$)")]
    private static partial Regex NotConverted();

    [GeneratedRegex(@"missing required properties including: (?<names>.*?)\.?$")]
    private static partial Regex MissingFields();

    [GeneratedRegex(@"'([^']*)'")]
    private static partial Regex QuotedName();

    [GeneratedRegex(@"^System\.Nullable`1\[(.+)\]$")]
    private static partial Regex Nullable();

    [GeneratedRegex(@"System\.[A-Za-z0-9_`\[\],]+(\.[A-Za-z0-9_`\[\],]+)*")]
    private static partial Regex TypeName();
}
