using Corvane.CI;
using Corvane.Engine;

namespace Corvane.BuildTools.Tests;

public sealed class VersionNameReadTests
{
    [Theory]
    [InlineData(null, "no version")]
    [InlineData("", "")]
    [InlineData("1.2.3\n", "1.2.3\n")]
    [InlineData(" v2.0-3-g1a2b3c4-dirty\r\n", " v2.0-3-g1a2b3c4-dirty\r\n")]
    public void The_resource_is_read_unchanged_and_its_absence_reads_as_no_version(string? content, string expected)
    {
        using var folder = new TempFolder();
        using var log = new EngineLog();
        if (content is not null)
        {
            File.WriteAllText(folder.File("VersionName.txt"), content);
        }

        var version = new VersionName(new ResourceLoader(folder.Path, log));

        Assert.Equal(expected, version.Get);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void Without_a_host_the_name_is_read_from_the_resources_next_to_the_program()
    {
        // Only the game's own build stamps the resource; next to this test it is there or not depending on which
        // project of a parallel build ran first, so the test writes its own and puts back what was there.
        var stamped = Path.Combine(ResourceLoader.DefaultRoot, "VersionName.txt");
        var before = File.Exists(stamped) ? File.ReadAllText(stamped) : null;
        File.WriteAllText(stamped, "v9.8-next-to-the-program");
        try
        {
            Assert.Equal("v9.8-next-to-the-program", ReadWithoutAHost());
        }
        finally
        {
            if (before is null)
            {
                File.Delete(stamped);
            }
            else
            {
                File.WriteAllText(stamped, before);
            }
        }
    }

    private static string? ReadWithoutAHost()
    {

        // A thread of its own, with no flow of execution carried over, sees no host for certain.
        string? name = null;
        Exception? failure = null;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                try
                {
                    name = new VersionName().Get;
                }
                catch (InvalidOperationException error)
                {
                    failure = error;
                }
            });
            thread.Start();
            thread.Join();
        }

        Assert.Null(failure);
        return name;
    }

    [Fact]
    public void On_a_host_the_name_comes_from_its_resources()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("VersionName.txt"), "v3.1");
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ResourceRoot = folder.Path });

        Assert.Equal("v3.1", new VersionName().Get);
    }

    [Fact]
    public void The_folder_uses_this_platforms_separators()
    {
        var separator = Path.DirectorySeparatorChar;

        Assert.Equal($"Assets{separator}Resources{separator}", VersionName.Path);
    }
}
