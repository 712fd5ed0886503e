namespace Corvane.Engine.Tests;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var folder = new TempFolder();
        var file = folder.File("outbox.jsonl");
        AtomicFile.Write(file, "old\n"u8.ToArray());

        var failure = Assert.Throws<IOException>(() => AtomicFile.Write(file, stream =>
        {
            stream.Write("half of the n"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        Assert.Equal("old\n", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_missing_folder_is_made_and_the_file_replaced_whole()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "config", "reelix", "preferences.json");

        AtomicFile.Write(file, "{\"a\":1}"u8.ToArray());
        AtomicFile.Write(file, "{}"u8.ToArray());

        Assert.Equal("{}", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
    }
}
