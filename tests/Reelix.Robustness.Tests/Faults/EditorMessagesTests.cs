using System.Text;
using System.Text.Json.Nodes;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>What an editor reads about a broken file, from the validator and from the game, through the launcher.</summary>
public sealed class EditorMessagesTests
{
    public static TheoryData<string, string> ValidatorFaults => new()
    {
        { "a folder", "{file}: the file is a folder, not a regular file." },
        { "cut off", "{file}: not valid JSON (line 3, column 1): Expected depth to be zero at the end of the JSON payload." },
        { "Latin-1", "{file}: the file is not UTF-8 text: the byte 0xBF at offset 44 is not part of a UTF-8 character; it is on line 2, column 22" },
    };

    public static TheoryData<string, string?, string> GameFaults => new()
    {
        { "Scene/ReelixScene.json", """{ "columnWaitTimes": [2.0, 2.4, 2.8] }""", "{file}: invalid settings (line 1, column 39): the field \"menuTurns\" is missing" },
        { "GameSettings.json", null, "{file}: invalid settings at $.initialTurnCost (line 3, column 28): the value is not a whole number" },
        { "Questions/questionsInMemoryData.json", """{ "questionsLoaded": [ { "questionText": 7, "category": "Art" } ] }""", "{file}: invalid questions at $.questionsLoaded[0].questionText (line 1, column 43): the value is not a text" },
    };

    [Theory]
    [MemberData(nameof(ValidatorFaults))]
    public void The_validator_names_the_place_once_in_lines_and_columns_and_a_folder_as_a_folder(string kind, string expected)
    {
        using var launcher = new LauncherProcess();
        var file = Path.Combine(launcher.Home, "preguntas.json");
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "cut off":
                File.WriteAllText(file, "{ \"questionsLoaded\": [\n  { \"questionText\": \"¿Cuál?\" }\n");
                break;
            default:
                File.WriteAllBytes(file, Encoding.Latin1.GetBytes("{ \"questionsLoaded\": [\n  { \"questionText\": \"¿Año?\" } ] }"));
                break;
        }

        var (exitCode, report, errors) = launcher.Run(["-validate-questions", file]);

        Assert.True(exitCode == QuestionAssetValidator.EXIT_UNREADABLE, $"{kind}: exit {exitCode}\n{errors}\n{report}");
        Assert.StartsWith(expected.Replace("{file}", file, StringComparison.Ordinal), report, StringComparison.Ordinal);
        Assert.DoesNotContain("LineNumber", report, StringComparison.Ordinal);
        Assert.DoesNotContain("does not exist", report, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(GameFaults))]
    public void The_game_names_a_missing_field_as_missing_and_a_wrong_value_by_its_kind_not_its_dotnet_type(string relative, string? content, string expected)
    {
        using var app = new AppCopy();
        var file = app.Resource(relative);
        File.WriteAllText(file, content ?? File.ReadAllText(file).Replace("\"initialTurnCost\": 3", "\"initialTurnCost\": \"tres\"", StringComparison.Ordinal));
        using var launcher = new LauncherProcess(app.Folder);

        var (exitCode, output, errors) = launcher.Run(["-frames", "5"], environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.BrokenData, $"exit {exitCode}\n{errors}\n{output}");
        Assert.Contains(expected.Replace("{file}", file, StringComparison.Ordinal), errors, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("found 0", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_warns_once_at_load_about_questions_the_file_asks_twice()
    {
        using var app = new AppCopy();
        var file = app.Resource("Questions/questionsInMemoryData.json");
        var asset = JsonNode.Parse(File.ReadAllText(file))!;
        var records = asset["questionsLoaded"]!.AsArray();
        var count = records.Count;
        var copy = records[0]!.DeepClone();
        var text = copy["questionText"]!.GetValue<string>();
        copy["questionText"] = text.ToUpperInvariant();
        records.Add(copy);
        records.Add(records[1]!.DeepClone());
        File.WriteAllText(file, asset.ToJsonString());
        using var launcher = new LauncherProcess(app.Folder);

        var (exitCode, output, errors) = launcher.Run(["-frames", "5"], environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(exitCode == LaunchExitCode.NoDisplay, $"exit {exitCode}\n{errors}\n{output}");
        var warning = Assert.Single(output.Split('\n'), line => line.Contains("repeated questions", StringComparison.Ordinal));
        Assert.Contains($"[warning] Questions/questionsInMemoryData.json holds 2 repeated questions (record {count} repeats record 0, \"{text.ToUpperInvariant()}\"; record {count + 1} repeats record 1", warning, StringComparison.Ordinal);
    }
}
