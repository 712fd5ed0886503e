/*
 * Checks that FilePreferences, when it saves, leaves the file's link, write protection and access
 * mode as they were. Each test prepares a stored file in a temporary folder, changes a value
 * through the store and then inspects the result. The folder belongs to the test instance, and
 * since xUnit makes a new instance for each test, no file is shared between them.
 */
using System.Runtime.Versioning;

namespace Corvane.Engine.Tests;

/// <summary>What a player did to the file on purpose (a link to a synced folder, a read-only file) is respected.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PreferencesFileModeTests : IDisposable
{
    private const string Stored = """{"ints":{"TimesPlayed":2},"strings":{"UniqueUserId":"keep-me"}}""";
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_linked_file_is_rewritten_where_the_link_points_and_the_link_stays()
    {
        var target = _folder.File("synced/preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, Stored);
        var link = _folder.File("config/preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, target);
        using var log = new EngineLog();

        new FilePreferences(link, log).SetInt("TimesPlayed", 3);

        // Replacing the link itself would leave a plain file here, with a null LinkTarget. Reading
        // the target directly shows that the new count landed there.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal(3, new FilePreferences(target, log).GetInt("TimesPlayed"));
        Assert.Equal("keep-me", new FilePreferences(target, log).GetString("UniqueUserId"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_read_only_file_is_never_overwritten_and_the_session_keeps_its_changes_with_one_warning()
    {
        var file = _folder.File("preferences.json");
        File.WriteAllText(file, Stored);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var log = new EngineLog();

        var store = new FilePreferences(file, log);
        store.SetInt("TimesPlayed", 3);
        store.SetString("TutorialDone2", "DONE");

        Assert.Equal((3, "DONE"), (store.GetInt("TimesPlayed"), store.GetString("TutorialDone2")));
        Assert.Equal(Stored, File.ReadAllText(file));
        // Two changes were made, yet a single warning is allowed. Read for owner, group and others
        // is octal 0444, the mode quoted in the message.
        var warning = Assert.Single(log.Entries).Message;
        Assert.Equal($"Preferences file {file} is read-only (mode 0444), so it is not overwritten; changes are kept for this session only.", warning);
    }

    [Fact]
    public void A_private_file_stays_private_when_it_is_rewritten()
    {
        var file = _folder.File("preferences.json");
        File.WriteAllText(file, Stored);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        new FilePreferences(file, new EngineLog()).SetInt("TimesPlayed", 3);

        // A newly created file takes its mode from the process defaults, so a rewrite through one
        // has to carry the owner-only mode 0600 over.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    public void Dispose() => _folder.Dispose();
}
