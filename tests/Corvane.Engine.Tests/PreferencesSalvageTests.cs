/*
 * Feeds damaged or oddly written preferences files to FilePreferences and checks what is rescued.
 * Each row gives the bytes, the id expected back and a part of the warning, or null where the file
 * is accepted silently. The test opens the file twice before changing anything, so the second
 * store meets the same damage and must reuse the first one's backup. A later write replaces the
 * damaged content, after which a third store reads it without a warning.
 */
using System.Text;

namespace Corvane.Engine.Tests;

/// <summary>Damaged preferences files: the user id and the counters that can still be read survive the damage.</summary>
public sealed class PreferencesSalvageTests : IDisposable
{
    private const string Id = "0f5e2c1a-7d3b-4e8f-9a6c-2b1d4e5f6a7b";
    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("preferences.json");

    /// <summary>
    /// Columns count from 1 and offsets from 0. The cut-off text is 110 bytes long, so its fault is
    /// at column 111, just past the end; the two values read are the count and the id. In the
    /// Latin-1 row 102 bytes come before 0xE9, and the quote after it cannot continue a UTF-8
    /// sequence.
    /// </summary>
    public static TheoryData<string, byte[], string, string?> DamagedFiles => new()
    {
        {
            "cut off after the id",
            Encoding.UTF8.GetBytes($$"""{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"{{Id}}","TutorialDone2":"DO"""),
            Id, "it is not valid JSON (line 1, column 111); 2 values could still be read"
        },
        {
            "one Latin-1 byte elsewhere",
            [.. Encoding.UTF8.GetBytes($$"""{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"{{Id}}","Name":"Jos"""), 0xE9, .. "\"}}"u8],
            Id, "it is not UTF-8 text: the byte 0xE9 at offset 102"
        },
        {
            "a trailing comma",
            Encoding.UTF8.GetBytes($$"""{"ints":{"TimesPlayed":3,},"strings":{"UniqueUserId":"{{Id}}",},}"""),
            Id, null
        },
        {
            "the id as a number",
            """{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":20240117}}"""u8.ToArray(),
            "20240117", "strings.\"UniqueUserId\" is the number 20240117 instead of text; it is kept as the text \"20240117\""
        },
        {
            "the keys spelt in another letter case",
            Encoding.UTF8.GetBytes($$$"""{"ints":{"timesPlayed":3},"strings":{"uniqueUserId":"{{{Id}}}"}}"""),
            Id, null
        },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void The_id_and_the_counters_that_can_be_read_survive_and_the_original_is_kept_once(string damage, byte[] content, string id, string? warning)
    {
        File.WriteAllBytes(FilePath, content);
        using var log = new EngineLog();

        var first = new FilePreferences(FilePath, log);
        var second = new FilePreferences(FilePath, log);

        Assert.True(id == first.GetString("UniqueUserId"), damage);
        Assert.Equal(3, first.GetInt("TimesPlayed"));
        // No warning means no backup either: trailing commas and other letter case lose nothing.
        if (warning is null)
        {
            Assert.Empty(log.Entries);
            Assert.Null(first.BackupPath);
        }
        else
        {
            // One for each opening, since reading alone does not repair the file.
            Assert.Equal(2, log.WarningCount);
            Assert.Contains(warning, log.Entries[0].Message, StringComparison.Ordinal);
            Assert.Contains(first.BackupPath!, log.Entries[0].Message, StringComparison.Ordinal);

            // The second start finds the copy the first one kept and makes no other.
            Assert.Equal(first.BackupPath, second.BackupPath);
            Assert.Contains("kept at an earlier start", log.Entries[1].Message, StringComparison.Ordinal);
            Assert.Equal(content, File.ReadAllBytes(first.BackupPath!));
            Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        }

        second.SetInt("TimesPlayed", 4);
        using var quiet = new EngineLog();
        var saved = new FilePreferences(FilePath, quiet);
        Assert.Equal((id, 4), (saved.GetString("UniqueUserId"), saved.GetInt("TimesPlayed")));
        Assert.Empty(quiet.Entries);
    }

    public void Dispose() => _folder.Dispose();
}
