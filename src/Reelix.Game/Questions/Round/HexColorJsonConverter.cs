using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Engine;

namespace Corvane.Presentation.Screens.Question;

/// <summary>Reads and writes a colour as the "#RRGGBB" text designers use.</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"A colour must be a text like \"#F39C12\", not {reader.TokenType}.");
        }

        var text = reader.GetString()!;
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException error)
        {
            throw new JsonException(error.Message, error);
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStringValue($"#{Channel(value.R)}{Channel(value.G)}{Channel(value.B)}{Channel(value.A)}");
    }

    private static string Channel(float value) => ((byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
