/*
 * Checks that BoundedFile.ReadRegular accepts regular files only, reached directly or through a
 * link, and only up to a byte limit. The theory puts one kind of special file per row at the same
 * path and compares the exact refusal message; the fact tries the limit from both sides, and a
 * missing file.
 */
namespace Corvane.Engine.Tests;

public sealed class BoundedFileTests
{
    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "named pipe", "a named pipe, not a regular file" },
        { "link to /dev/zero", "a device, not a regular file" },
        { "folder", "a folder, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task Only_regular_files_are_opened_and_a_pipe_is_refused_without_waiting_for_a_writer(string kind, string fault)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        switch (kind)
        {
            // The case strings must match the first column of SpecialFiles, since any other kind
            // falls to the default and makes a folder.
            case "named pipe":
                TempFolder.CreateNamedPipe(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // A pipe would block the opening thread for good: the read runs on its own so the test fails instead.
        var read = Task.Run(() => BoundedFile.ReadRegular(path, 1024));

        // A blocked read ends in a TimeoutException after 30 seconds, which is not the expected
        // type, so the test fails instead of hanging.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => read.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(fault, error.Message);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_through_and_the_size_limit_holds()
    {
        using var folder = new TempFolder();
        var target = folder.File("real.json");
        File.WriteAllBytes(target, new byte[100]);
        var link = folder.File("preferences.json");
        File.CreateSymbolicLink(link, target);

        // The limit is inclusive: 100 bytes pass at 100 and fail at 99. The size measured is the
        // target's, not the link's.
        Assert.Equal(100, BoundedFile.ReadRegular(link, 100).Length);
        var error = Assert.Throws<InvalidDataException>(() => BoundedFile.ReadRegular(link, 99));
        Assert.Equal("100 bytes, more than the 99 the game reads", error.Message);
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadRegular(folder.File("missing.json"), 99));
    }
}
