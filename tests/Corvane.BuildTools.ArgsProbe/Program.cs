using System.Globalization;
using System.Text.Json;
using Corvane;

// Parses this process's own arguments and prints the table as JSON, then answers the queries read from
// standard input, one a line: "string <name> <default>", "int <name> <default>" or "bool <name>".
Arguments arguments;
try
{
    arguments = new Arguments();
}
catch (ArgumentException error)
{
    Console.Out.Write(JsonSerializer.Serialize(new Dictionary<string, string> { ["error"] = error.Message }));
    return 2;
}

using var output = Console.OpenStandardOutput();
using var json = new Utf8JsonWriter(output);
json.WriteStartObject();
json.WriteStartObject("parsed");
foreach (var name in arguments.Names.Order(StringComparer.Ordinal))
{
    json.WriteString(name, arguments.GetString(name, "(absent)"));
}

json.WriteEndObject();
json.WriteStartArray("answers");
while (Console.In.ReadLine() is { } line)
{
    var parts = line.Split(' ', 3);
    switch (parts[0])
    {
        case "string":
            json.WriteStringValue(arguments.GetString(parts[1], parts[2]));
            break;
        case "int":
            json.WriteNumberValue(arguments.GetInt(parts[1], int.Parse(parts[2], CultureInfo.InvariantCulture)));
            break;
        case "bool":
            json.WriteBooleanValue(arguments.GetBool(parts[1]));
            break;
        default:
            throw new FormatException($"Unknown query \"{line}\".");
    }
}

json.WriteEndArray();
json.WriteEndObject();
return 0;
