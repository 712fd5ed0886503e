using System.Globalization;
using System.Text.Json;

namespace Reelix.AssetGenerator.Sounds;

/// <summary>Writes the game's sound list asset: one entry per sound, clips named by resource path.</summary>
public static class SoundListWriter
{
    public const string RELATIVE_PATH = "Sound/SoundList.json";

    public static void Write(IEnumerable<SoundRecipe> recipes, string resourceRoot)
    {
        var path = Path.Combine(resourceRoot, RELATIVE_PATH);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, IndentSize = 2 }))
        {
            json.WriteStartObject();
            json.WriteStartArray("sounds");
            foreach (var recipe in recipes)
            {
                var settings = recipe.Settings;
                json.WriteStartObject();
                json.WriteString("name", recipe.Name);
                json.WriteString("audioClip", $"{SoundWriter.FOLDER}/{recipe.Name}");
                json.WriteBoolean("loop", settings.Loop);
                WriteNumber(json, "volume", settings.Volume);
                WriteNumber(json, "pitch", settings.Pitch);
                WriteNumber(json, "randomVolume", settings.RandomVolume);
                WriteNumber(json, "randomPitch", settings.RandomPitch);
                // Looping sounds are the music: the mixer turns them up and down apart from the effects.
                json.WriteString("bus", settings.Loop ? "Music" : "Effects");
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    // Keeps one decimal at least ("1.0", "0.35") so the file reads as designer data.
    private static void WriteNumber(Utf8JsonWriter json, string name, double value)
    {
        json.WritePropertyName(name);
        json.WriteRawValue(value.ToString("0.0##", CultureInfo.InvariantCulture));
    }
}
