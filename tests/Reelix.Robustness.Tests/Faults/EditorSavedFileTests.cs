using System.Text;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Reelix.Desktop.Launch;

namespace Reelix.Robustness.Tests.Faults;

/// <summary>Data files as editors save them (a byte-order mark, Latin-1, a stray byte) and files that never end, through the launcher in a child process.</summary>
public sealed class EditorSavedFileTests
{
    private const string Questions = "Questions/questionsInMemoryData.json";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static TheoryData<string> Encodings => ["Latin-1", "one 0xFF byte"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_question_file_in_another_encoding_is_named_as_such_with_its_offset_by_the_validator_and_the_game(string encoding)
    {
        using var app = new AppCopy();
        var file = app.Resource(Questions);
        var (bytes, offset, value) = Foreign(File.ReadAllText(file), encoding);
        File.WriteAllBytes(file, bytes);
        var fault = $"not UTF-8 text: the byte 0x{value:X2} at offset {offset} is not part of a UTF-8 character";
        using var launcher = new LauncherProcess(app.Folder);

        var (validated, report, _) = launcher.Run(["-validate-questions", file]);
        var (started, output, errors) = launcher.Run(["-frames", "5"], NoDisplay);

        Assert.True(validated == QuestionAssetValidator.EXIT_UNREADABLE, report);
        Assert.Contains($"{file}: the file is {fault}", report, StringComparison.Ordinal);
        Assert.True(started == LaunchExitCode.BrokenData, $"exit {started}\n{errors}\n{output}");
        Assert.Contains($"{file}: the file is {fault}", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", report + errors + output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_validator_refuses_a_device_that_never_ends_without_reading_it()
    {
        using var launcher = new LauncherProcess();

        var (exitCode, report, errors) = launcher.Run(["-validate-questions", "/dev/zero"]);

        Assert.True(exitCode == QuestionAssetValidator.EXIT_UNREADABLE, $"exit {exitCode}\n{errors}\n{report}");
        Assert.Equal("/dev/zero: the file is a device, not a regular file.\n", report);
    }

    [Fact]
    public void The_validator_reads_past_a_byte_order_mark()
    {
        using var app = new AppCopy();
        var file = app.Resource(Questions);
        File.WriteAllBytes(file, [.. ByteOrderMark, .. File.ReadAllBytes(file)]);
        using var launcher = new LauncherProcess(app.Folder);

        var (exitCode, report, _) = launcher.Run(["-validate-questions", file]);

        Assert.True(exitCode == QuestionAssetValidator.EXIT_CLEAN, report);
    }

    [WindowFact]
    public void Every_json_file_saved_with_a_byte_order_mark_is_read_and_the_game_plays()
    {
        using var display = new PrivateDisplay();
        using var app = new AppCopy();
        var marked = Directory.EnumerateFiles(Path.Combine(app.Folder, "Assets", "Resources"), "*.json", SearchOption.AllDirectories).ToList();
        marked.Add(Path.Combine(app.Folder, "reelix.settings.json"));
        using var launcher = new LauncherProcess(app.Folder);
        Directory.CreateDirectory(launcher.ConfigFolder);
        File.WriteAllText(Path.Combine(launcher.ConfigFolder, "preferences.json"), """{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"keep-me","TutorialDone2":"DONE"}}""");
        File.WriteAllText(Path.Combine(launcher.ConfigFolder, "reelix.settings.json"), """{"Survey":{"Address":"https://example.org/encuesta"}}""");
        marked.Add(Path.Combine(launcher.ConfigFolder, "preferences.json"));
        marked.Add(Path.Combine(launcher.ConfigFolder, "reelix.settings.json"));
        foreach (var file in marked)
        {
            File.WriteAllBytes(file, [.. ByteOrderMark, .. File.ReadAllBytes(file)]);
        }

        // Play: the scene, its sounds, the tagger settings and the questions' screen settings are all read.
        var (exitCode, output, errors) = launcher.Run(["-frames", "60", "-seed", "3", "-clicks", "10:360,842"], display.Use);

        Assert.True(exitCode == LaunchExitCode.Success, $"exit {exitCode}\n{errors}\n{output}");
        Assert.DoesNotContain("0xEF", output + errors, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("cannot be read", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Preferences file", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.EndsWith("[info] suma 4", StringComparison.Ordinal));
        Assert.Contains("\"UniqueUserId\": \"keep-me\"", File.ReadAllText(Path.Combine(launcher.ConfigFolder, "preferences.json")), StringComparison.Ordinal);
    }

    private static void NoDisplay(IDictionary<string, string?> environment)
    {
        environment.Remove("DISPLAY");
        environment.Remove("WAYLAND_DISPLAY");
    }

    /// <summary>The text in a foreign encoding, with the offset and value of its first byte that is not UTF-8.</summary>
    private static (byte[] Bytes, int Offset, byte Value) Foreign(string text, string encoding)
    {
        if (encoding == "Latin-1")
        {
            var latin1 = Encoding.Latin1.GetBytes(text);
            var first = Array.FindIndex(latin1, value => value > 0x7F);
            return (latin1, first, latin1[first]);
        }

        var utf8 = Encoding.UTF8.GetBytes(text);
        var middle = Array.IndexOf(utf8, (byte)'?', utf8.Length / 2);
        utf8[middle] = 0xFF;
        return (utf8, middle, 0xFF);
    }
}
