using System.Text;
using Corvane.CI;
using Corvane.Engine;

namespace Corvane.BuildTools.Tests;

[Collection(WorkingDirectoryCollection.Name)]
public sealed class VersionNameSaveTests
{
    [Fact]
    public void Saving_into_a_project_without_the_folder_creates_it_and_writes_only_the_name()
    {
        using var project = new TempFolder();
        using (new WorkingDirectory(project.Path))
        {
            VersionName.Save("v1.4.0-ñ");
        }

        var bytes = File.ReadAllBytes(Path.Combine(project.Path, "Assets", "Resources", "VersionName.txt"));
        Assert.Equal(Encoding.UTF8.GetBytes("v1.4.0-ñ"), bytes);
    }

    [Theory]
    [InlineData("2.0")]
    [InlineData("")]
    public void A_second_save_replaces_the_whole_earlier_content(string second)
    {
        using var project = new TempFolder();
        using (new WorkingDirectory(project.Path))
        {
            VersionName.Save("1.0.0-a-much-longer-first-name");
            VersionName.Save(second);
        }

        Assert.Equal(second, File.ReadAllText(Path.Combine(project.Path, "Assets", "Resources", "VersionName.txt")));
    }

    [Fact]
    public void What_is_saved_reads_back_as_the_resource()
    {
        using var project = new TempFolder();
        using var log = new EngineLog();
        using (new WorkingDirectory(project.Path))
        {
            VersionName.Save("v3.1-7-gdeadbee\n");
        }

        var loader = new ResourceLoader(Path.Combine(project.Path, "Assets", "Resources"), log);

        Assert.Equal("v3.1-7-gdeadbee\n", new VersionName(loader).Get);
    }

    [Fact]
    public void A_file_in_the_way_of_the_folder_reaches_the_caller_as_an_io_error()
    {
        using var project = new TempFolder();
        File.WriteAllText(project.File("Assets"), "not a folder");
        using (new WorkingDirectory(project.Path))
        {
            Assert.ThrowsAny<IOException>(() => VersionName.Save("1.0"));
        }
    }
}
