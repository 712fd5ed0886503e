using System.Text;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.Desktop.Launch;
using Xunit.Abstractions;

namespace Reelix.Robustness.Tests.Faults;

public sealed class PreferencesFaultTests(ITestOutputHelper output) : IDisposable
{
    private const string StoredUser = "0f5e2c1a-7d3b-4e8f-9a6c-2b1d4e5f6a7b";
    private readonly TempFolder _folder = new();

    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "truncated", "it is not valid JSON" },
        { "empty", "it is empty" },
        { "binary", "it is not UTF-8 text: the byte 0x" },
        { "huge", $"bytes, more than the {FilePreferences.MaxFileBytes} the game reads" },
    };

    private string ConfigFolder => Path.Combine(_folder.Path, "config", "reelix");

    private string PreferencesFile => Path.Combine(ConfigFolder, "preferences.json");

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_as_a_backup_named_in_a_warning_and_the_game_starts_afresh(string fault, string expected)
    {
        Directory.CreateDirectory(ConfigFolder);
        var original = BrokenContent(fault);
        File.WriteAllBytes(PreferencesFile, original);
        using var log = new EngineLog();
        var preferences = new FilePreferences(PreferencesFile, log);

        using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Preferences = preferences, Log = log }))
        {
            ShortGame.PlayOneTurnAndGoHome(rig);
            ShortGame.PlayOneTurnAndGoHome(rig);
        }

        var warning = Assert.Single(log.Entries, entry => entry.Message.Contains(PreferencesFile, StringComparison.Ordinal));
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains(expected, warning.Message, StringComparison.Ordinal);
        Assert.Contains(preferences.BackupPath!, warning.Message, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(preferences.BackupPath!));

        var saved = new FilePreferences(PreferencesFile, new EngineLog());
        Assert.Equal("DONE", saved.GetString("TutorialDone2"));
        Assert.Equal(2, saved.GetInt("TimesPlayed"));
    }

    [Theory]
    [InlineData(int.MaxValue, 0)]
    [InlineData(int.MinValue, 1)]
    public void A_game_count_at_either_end_of_its_range_never_goes_negative(int stored, int after)
    {
        Directory.CreateDirectory(ConfigFolder);
        File.WriteAllText(PreferencesFile, $$$"""{"ints":{"TimesPlayed":{{{stored}}}},"strings":{"UniqueUserId":"{{{StoredUser}}}","TutorialDone2":"DONE"}}""");
        using var log = new EngineLog();

        using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Preferences = new FilePreferences(PreferencesFile, log), Log = log }))
        {
            ShortGame.PlayOneTurnAndGoHome(rig);
        }

        Assert.Equal(after, new FilePreferences(PreferencesFile, log).GetInt("TimesPlayed"));
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void A_missing_config_folder_is_created_at_the_first_save()
    {
        using var log = new EngineLog();

        using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Preferences = new FilePreferences(PreferencesFile, log), Log = log }))
        {
            ShortGame.PlayOneTurnAndGoHome(rig);
        }

        Assert.Equal(0, log.WarningCount);
        Assert.Equal(1, new FilePreferences(PreferencesFile, log).GetInt("TimesPlayed"));
    }

    [Fact]
    public void A_read_only_config_folder_keeps_the_stored_values_for_reading_and_is_never_written()
    {
        Directory.CreateDirectory(ConfigFolder);
        File.WriteAllText(PreferencesFile, $$$"""{"ints":{"TimesPlayed":2},"strings":{"UniqueUserId":"{{{StoredUser}}}","TutorialDone2":"DONE"}}""");
        var original = File.ReadAllBytes(PreferencesFile);
        using var log = new EngineLog();
        using var sealedFolder = new ReadOnlyFolder(ConfigFolder, "preferences.json.tmp");
        output.WriteLine($"read-only by {sealedFolder.How}");

        using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Preferences = new FilePreferences(PreferencesFile, log), Log = log }))
        {
            Assert.Equal(StoredUser, rig.App.UNIQUE_USER_ID);
            ShortGame.PlayOneTurnAndGoHome(rig);
            ShortGame.PlayOneTurnAndGoHome(rig);
            Assert.Equal(StoredUser, rig.App.UNIQUE_USER_ID);
        }

        var warning = Assert.Single(log.Entries);
        Assert.Contains($"Preferences cannot be saved to {PreferencesFile}", warning.Message, StringComparison.Ordinal);
        Assert.Contains("kept for this session only", warning.Message, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(PreferencesFile));
    }

    [Fact]
    public void A_config_folder_that_cannot_be_made_keeps_the_session_going_on_its_values()
    {
        File.WriteAllText(Path.Combine(_folder.Path, "config"), "a file where the folder should be");
        using var log = new EngineLog();
        var preferences = new FilePreferences(PreferencesFile, log);

        using (var rig = WatchedGame.Start(new GameSceneOptions { Seed = 1, Preferences = preferences, Log = log }))
        {
            ShortGame.PlayOneTurnAndGoHome(rig);
            Assert.Equal("DONE", preferences.GetString("TutorialDone2"));

            // The tutorial came once: the session remembers what could not be saved.
            Assert.True(rig.Host.Click(MainMenuParts.PlayButton));
            Assert.False(rig.Host.IsActive(TutorialParts.Root));
        }

        var warning = Assert.Single(log.Entries);
        Assert.Contains($"Preferences cannot be saved to {PreferencesFile}", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>Damaged files, the id the game goes on with, and how many copies of the damage are kept.</summary>
    public static TheoryData<string, string, string, int> DamagedFiles => new()
    {
        { "cut off after the id", $$"""{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"{{StoredUser}}","TutorialDone2":"DO""", StoredUser, 1 },
        { "a trailing comma", $$"""{"ints":{"TimesPlayed":3,},"strings":{"UniqueUserId":"{{StoredUser}}",},}""", StoredUser, 0 },
        { "the id as a number", """{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":20240117}}""", "20240117", 1 },
        { "the key spelt uniqueUserId", $$$"""{"ints":{"TimesPlayed":3},"strings":{"uniqueUserId":"{{{StoredUser}}}"}}""", StoredUser, 0 },
    };

    [WindowTheory]
    [MemberData(nameof(DamagedFiles))]
    public void The_launcher_keeps_the_id_and_the_count_of_a_damaged_file_across_starts_with_one_copy_of_it(string damage, string content, string id, int copies)
    {
        using var display = new PrivateDisplay();
        using var launcher = new LauncherProcess();
        var file = Path.Combine(launcher.ConfigFolder, "preferences.json");
        Directory.CreateDirectory(launcher.ConfigFolder);
        File.WriteAllText(file, content);

        // A start that saves nothing, then a game: the second start meets the same damage again.
        var first = launcher.Run(["-frames", "5"], display.Use);
        var game = launcher.Run(["-frames", "120", "-seed", "3", "-clicks", "10:360,842;30:360,1026"], display.Use);

        Assert.True(first.ExitCode == LaunchExitCode.Success && game.ExitCode == LaunchExitCode.Success, $"{damage}: exit {first.ExitCode}, {game.ExitCode}\n{first.Output}\n{game.Output}");
        Assert.Contains("[info] suma 4", game.Output, StringComparison.Ordinal);
        var saved = new FilePreferences(file, new EngineLog());
        Assert.Equal((id, 4), (saved.GetString("UniqueUserId"), saved.GetInt("TimesPlayed")));
        Assert.Equal(copies, Directory.GetFiles(launcher.ConfigFolder, "preferences.json.corrupt-*").Length);
    }

    public void Dispose() => _folder.Dispose();

    private static byte[] BrokenContent(string fault)
    {
        switch (fault)
        {
            case "truncated":
                // Cut inside the first value: nothing in it can be read.
                return """{"ints":{"TimesPl"""u8.ToArray();
            case "empty":
                return [];
            case "binary":
                var noise = new byte[4096];
                new Random(5).NextBytes(noise);
                return noise;
            default:
                var huge = new StringBuilder("{\"strings\":{\"padding\":\"");
                huge.Append('x', (int)FilePreferences.MaxFileBytes * 2);
                huge.Append("\"}}");
                return Encoding.UTF8.GetBytes(huge.ToString());
        }
    }
}
