using System.Diagnostics;

namespace Corvane.BuildTools.Tests;

/// <summary>The build step's tool, run as the build runs it: in the project folder, with the project's version as fallback.</summary>
public sealed class VersionStampTests
{
    [Fact]
    public void An_explicit_version_is_written_into_the_resource_folder()
    {
        using var project = new TempFolder();

        var (exitCode, _, _) = Stamp(project, "-version", "7.7.7-local", "-fallback", "1.0.0");

        Assert.Equal(0, exitCode);
        Assert.Equal("7.7.7-local", VersionFile(project));
    }

    [Fact]
    public void Outside_a_git_working_copy_the_fallback_is_written()
    {
        using var project = new TempFolder();

        var (exitCode, _, _) = Stamp(project, "-fallback", "4.5.6");

        Assert.Equal(0, exitCode);
        Assert.Equal("4.5.6", VersionFile(project));
    }

    [Fact]
    public void Without_git_or_fallback_nothing_is_written_and_the_step_fails()
    {
        using var project = new TempFolder();

        var (exitCode, _, error) = Stamp(project);

        Assert.Equal(1, exitCode);
        Assert.Contains("-fallback", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(project.File("Assets")));
    }

    [Fact]
    public void In_a_working_copy_the_git_description_is_written_with_its_dirty_mark()
    {
        using var project = new TempFolder();
        Git(project, "init", "-q");
        File.WriteAllText(project.File("readme.txt"), "one");
        Git(project, "add", "readme.txt");
        Git(project, "-c", "user.name=Build", "-c", "user.email=build@example.invalid", "-c", "commit.gpgsign=false", "commit", "-q", "-m", "first");
        Git(project, "tag", "v2.5");

        Stamp(project, "-fallback", "1.0.0");
        var clean = VersionFile(project);
        File.WriteAllText(project.File("readme.txt"), "two");
        Stamp(project, "-fallback", "1.0.0");

        Assert.Equal("v2.5", clean);
        Assert.Equal("v2.5-dirty", VersionFile(project));
    }

    private static (int ExitCode, string Output, string Error) Stamp(TempFolder project, params string[] arguments)
    {
        var start = ChildProcess.Dotnet("Reelix.VersionStamp.dll", arguments);
        InsideOnly(start, project);
        return ChildProcess.Run(start);
    }

    private static void Git(TempFolder project, params string[] arguments)
    {
        var start = ChildProcess.Program("git", arguments);
        InsideOnly(start, project);
        var (exitCode, _, error) = ChildProcess.Run(start);
        Assert.True(exitCode == 0, $"git {string.Join(' ', arguments)} failed: {error}");
    }

    /// <summary>Keeps git from finding a repository above the temporary folder.</summary>
    private static void InsideOnly(ProcessStartInfo start, TempFolder project)
    {
        start.WorkingDirectory = project.Path;
        start.Environment["GIT_CEILING_DIRECTORIES"] = Path.GetDirectoryName(project.Path);
        start.Environment.Remove("GIT_DIR");
        start.Environment.Remove("GIT_WORK_TREE");
    }

    private static string VersionFile(TempFolder project) =>
        File.ReadAllText(Path.Combine(project.Path, "Assets", "Resources", "VersionName.txt"));
}
