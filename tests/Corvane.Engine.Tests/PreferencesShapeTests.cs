using System.Text;

namespace Corvane.Engine.Tests;

/// <summary>Stored preferences as people and other programs leave them: other letter case, stray values, a byte-order mark.</summary>
public sealed class PreferencesShapeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("preferences.json");

    public static TheoryData<string, string, int?, string[]> Shapes => new()
    {
        {
            "other letter case",
            """{"Ints":{"TimesPlayed":4},"STRINGS":{"UniqueUserId":"keep-me"}}""",
            4, []
        },
        {
            "a text where a number belongs",
            """{"ints":{"TimesPlayed":"four","Level":2},"strings":{"UniqueUserId":"keep-me"}}""",
            null, ["ints.\"TimesPlayed\" is the text \"four\" instead of a whole number"]
        },
        {
            "a number past 32 bits",
            """{"ints":{"TimesPlayed":2147483648,"Level":2},"strings":{"UniqueUserId":"keep-me"}}""",
            null, ["ints.\"TimesPlayed\" is 2147483648, not a whole number from -2147483648 to 2147483647"]
        },
        {
            "a number where a text belongs, a field of nobody's, a key twice",
            """{"ints":{"TimesPlayed":1,"TimesPlayed":3},"strings":{"UniqueUserId":"keep-me","Name":5},"extra":[1]}""",
            3,
            [
                "ints.\"TimesPlayed\" is given twice; the last value, 3, is kept and 1 dropped",
                "strings.\"Name\" is the number 5 instead of text",
                "the field \"extra\" is not one of \"ints\" and \"strings\"",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_value_that_reads_is_kept_and_each_dropped_one_is_named_with_the_original_copied_aside(string shape, string content, int? timesPlayed, string[] dropped)
    {
        File.WriteAllText(FilePath, content);
        using var log = new EngineLog();

        var store = new FilePreferences(FilePath, log);
        store.SetString("TutorialDone2", "DONE");

        Assert.True("keep-me" == store.GetString("UniqueUserId"), shape);
        Assert.Equal(timesPlayed is not null, store.HasKey("TimesPlayed"));
        Assert.Equal(timesPlayed ?? 0, store.GetInt("TimesPlayed"));
        var reopened = new FilePreferences(FilePath, log);
        Assert.Equal("keep-me", reopened.GetString("UniqueUserId"));
        Assert.Equal("DONE", reopened.GetString("TutorialDone2"));
        if (dropped.Length == 0)
        {
            Assert.Empty(log.Entries);
            Assert.Null(store.BackupPath);
            return;
        }

        var warning = Assert.Single(log.Entries).Message;
        Assert.All(dropped, fault => Assert.Contains(fault, warning, StringComparison.Ordinal));
        Assert.Contains(FilePath, warning, StringComparison.Ordinal);
        Assert.Contains(store.BackupPath!, warning, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(store.BackupPath!));
        Assert.DoesNotContain("not valid JSON", warning, StringComparison.Ordinal);
        if (content.Contains("Level", StringComparison.Ordinal))
        {
            Assert.Equal(2, reopened.GetInt("Level"));
        }
    }

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. """{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"keep-me"}}"""u8]);
        using var log = new EngineLog();

        var store = new FilePreferences(FilePath, log);

        Assert.Equal(3, store.GetInt("TimesPlayed"));
        Assert.Equal("keep-me", store.GetString("UniqueUserId"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_file_in_another_encoding_is_kept_aside_with_the_offset_of_its_first_foreign_byte()
    {
        var latin1 = Encoding.Latin1.GetBytes("""{"strings":{"UniqueUserId":"José"}}""");
        File.WriteAllBytes(FilePath, latin1);
        using var log = new EngineLog();

        var store = new FilePreferences(FilePath, log);

        var warning = Assert.Single(log.Entries).Message;
        Assert.Contains("it is not UTF-8 text: the byte 0xE9 at offset 31", warning, StringComparison.Ordinal);
        Assert.Equal(latin1, File.ReadAllBytes(store.BackupPath!));
    }

    public void Dispose() => _folder.Dispose();
}
