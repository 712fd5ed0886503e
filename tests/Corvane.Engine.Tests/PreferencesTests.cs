namespace Corvane.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Values_survive_a_scene_reload_and_a_new_process()
    {
        using var folder = new TempFolder();
        var file = folder.File("reelix/preferences.json");
        using var log = new EngineLog();
        using (var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, Preferences = new FilePreferences(file, log) }))
        {
            host.RegisterScene("Main", _ => { });
            host.LoadScene("Main");
            Current.Preferences.SetInt("TimesPlayed", 3);
            host.Services.Scenes.LoadScene("Main");
            host.Step();
            Current.Preferences.SetString("UniqueUserId", "ñandú ¿sí? \"x\\y\" 🎰");
            Assert.Equal(3, Current.Preferences.GetInt("TimesPlayed"));
        }

        var reopened = new FilePreferences(file, log);
        Assert.Equal(3, reopened.GetInt("TimesPlayed"));
        Assert.Equal("ñandú ¿sí? \"x\\y\" 🎰", reopened.GetString("UniqueUserId"));
        Assert.Equal(0, reopened.GetInt("Absent"));
        Assert.Equal(string.Empty, reopened.GetString("Absent"));
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void A_failure_after_the_temporary_file_is_written_leaves_the_old_file_intact()
    {
        using var folder = new TempFolder();
        var file = folder.File("preferences.json");
        using var log = new EngineLog();
        var store = new FilePreferences(file, log);
        store.SetInt("TimesPlayed", 1);
        var before = File.ReadAllText(file);

        store.BeforeReplace = _ => throw new IOException("power cut");
        store.SetInt("TimesPlayed", 2);

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(1, new FilePreferences(file, log).GetInt("TimesPlayed"));
        Assert.Equal(2, store.GetInt("TimesPlayed"));
        Assert.Single(log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains(file, StringComparison.Ordinal));
    }

    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "truncated", "{\"ints\":{\"TimesPlayed\":"u8.ToArray() },
        { "empty", [] },
        { "binary", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x50, 0x4E] },
        { "wrong shape", "[1, 2, 3]"u8.ToArray() },
        { "huge", new byte[FilePreferences.MaxFileBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_reported_once_and_the_store_starts_empty(string kind, byte[] content)
    {
        using var folder = new TempFolder();
        var file = folder.File("preferences.json");
        File.WriteAllBytes(file, content);
        using var log = new EngineLog();

        var store = new FilePreferences(file, log);
        store.SetInt("TimesPlayed", 4);
        store.SetInt("TimesPlayed", 5);

        Assert.True(store.BackupPath is not null, kind);
        Assert.Equal(content, File.ReadAllBytes(store.BackupPath!));
        var warning = Assert.Single(log.Entries);
        Assert.Contains(file, warning.Message, StringComparison.Ordinal);
        Assert.Contains(store.BackupPath!, warning.Message, StringComparison.Ordinal);
        Assert.Equal(5, new FilePreferences(file, log).GetInt("TimesPlayed"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_for_the_session()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var log = new EngineLog();

        var store = new FilePreferences(Path.Combine(blocker, "preferences.json"), log);
        store.SetString("TutorialDone2", "DONE");
        store.SetInt("TimesPlayed", 2);

        Assert.Equal("DONE", store.GetString("TutorialDone2"));
        Assert.Equal(2, store.GetInt("TimesPlayed"));
        Assert.Single(log.Entries);
    }
}
