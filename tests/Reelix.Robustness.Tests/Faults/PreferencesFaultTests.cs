using System.Text;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.Robustness.Tests.Rig;
using Reelix.Testing;
using Xunit;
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
