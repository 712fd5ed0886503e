using System.Text.Json.Serialization;

namespace Corvane.Engine.Tests;

public sealed class ResourceLoaderTests
{
    [Theory]
    [InlineData("../secrets")]
    [InlineData("Questions/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Questions\\..\\x")]
    [InlineData("")]
    [InlineData("Sounds/\u0000Spin")]
    public void A_path_that_leaves_the_resource_folder_is_refused_with_an_error(string path)
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        var loader = new ResourceLoader(folder.Path, log);

        Assert.Null(loader.LoadText(path));
        Assert.Null(loader.LoadAsset(path, SampleJsonContext.Default.Sample));

        Assert.Equal(2, log.ErrorCount);
        Assert.Contains("refused", log.Entries[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_resource_yields_nothing()
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        var loader = new ResourceLoader(folder.Path, log);

        Assert.Null(loader.LoadText("VersionName"));
        Assert.Null(loader.LoadAsset("GameSettings", SampleJsonContext.Default.Sample));
        Assert.Null(loader.LoadTemplate("SoundManager"));
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void Assets_texts_and_pictures_load_from_the_resource_folder()
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Data"));
        File.WriteAllText(Path.Combine(folder.Path, "Data", "sample.json"), "{ \"name\": \"reelix\", \"count\": 7 }");
        File.WriteAllText(Path.Combine(folder.Path, "VersionName.txt"), "1.2.3\n");
        var loader = new ResourceLoader(folder.Path, log);

        var sample = loader.LoadAsset("Data/sample", SampleJsonContext.Default.Sample);

        Assert.Equal(("reelix", 7), (sample!.Name, sample.Count));
        Assert.Equal("1.2.3\n", loader.LoadText("VersionName"));
    }

    [Fact]
    public void A_malformed_asset_raises_an_error_naming_the_file_and_the_place()
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        File.WriteAllText(Path.Combine(folder.Path, "broken.json"), "{ \"name\": \"reelix\",\n  \"count\": \"seven\" }");
        var loader = new ResourceLoader(folder.Path, log);

        var failure = Assert.Throws<AssetLoadException>(() => loader.LoadAsset("broken", SampleJsonContext.Default.Sample));

        Assert.EndsWith("broken.json", failure.FilePath, StringComparison.Ordinal);
        Assert.Contains("$.count", failure.Message, StringComparison.Ordinal);
        Assert.Contains("line 2", failure.Message, StringComparison.Ordinal);
    }
}

public sealed class EditorsMessagesTests
{
    public static TheoryData<string, string> Faults => new()
    {
        { """{ "name": "a", "limit": "five" }""", "invalid settings at $.limit (line 1, column 31): the value is not a whole number" },
        { """{ "name": "a", "waits": { "left": 2 } }""", "invalid settings at $.waits (line 1, column 26): the value is not a list" },
        { """{ "limit": 3 }""", "invalid settings (line 1, column 15): the field \"name\" is missing" },
        { "{ \"name\": \"ñandú\",\n  \"limit\": 2.5 }", "invalid settings at $.limit (line 2, column 15): the value is not a whole number" },
        { """{ "name": "a", """, "invalid settings (line 1, column 16): Expected start of a property name or value, but instead reached end of data." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_the_line_and_the_column_once_and_the_kind_of_value_in_plain_words(string content, string fault)
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        File.WriteAllText(folder.File("limits.json"), content);

        var failure = Assert.Throws<AssetLoadException>(() => new ResourceLoader(folder.Path, log).LoadAsset("limits", SampleJsonContext.Default.Limits));

        Assert.Equal($"{folder.File("limits.json")}: {fault}", failure.Message);
    }
}

public sealed class Limits
{
    [JsonRequired]
    [JsonPropertyName("name")]
    public string Name { get; init; } = string.Empty;

    [JsonPropertyName("limit")]
    public int? Limit { get; init; }

    [JsonPropertyName("waits")]
    public float[]? Waits { get; init; }
}

public sealed class Sample
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = string.Empty;

    [JsonPropertyName("count")]
    public int Count { get; init; }
}

[JsonSerializable(typeof(Sample))]
[JsonSerializable(typeof(Limits))]
internal sealed partial class SampleJsonContext : JsonSerializerContext;
