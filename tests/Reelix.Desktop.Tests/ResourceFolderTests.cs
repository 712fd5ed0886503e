/*
 * Checks how ResourceFolder.Choose picks the data folder from the program's folder and the launch
 * options. The constructor lays out a clone with a build inside it and, under a separate temporary
 * root, a release. xUnit creates a new instance for each test case, so a test may add files
 * without disturbing the others, and Dispose removes both trees.
 */
namespace Reelix.Desktop.Tests;

/// <summary>Which folder of data the game reads and watches, on folders laid out like a clone and like a release.</summary>
public sealed class ResourceFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly TempFolder _release = new();

    public ResourceFolderTests()
    {
        // A clone with a build in it, and beside it an unpacked release.
        File.WriteAllText(_temp.File("Reelix.slnx"), "<Solution />");
        // CreateDirectory also makes the missing parents, so the build's path brings the src
        // folder that later tests rely on.
        Directory.CreateDirectory(CloneResources);
        Directory.CreateDirectory(Path.Combine(BuildFolder, "Assets", "Resources"));
        Directory.CreateDirectory(Path.Combine(ReleaseFolder, "Assets", "Resources"));
    }

    private string CloneResources => Path.Combine(_temp.Path, "Assets", "Resources");

    private string BuildFolder => Path.Combine(_temp.Path, "src", "Reelix.Desktop", "bin", "Debug", "net10.0");

    private string ReleaseFolder => Path.Combine(_release.Path, "Reelix-1.0-linux-x64");

    public void Dispose()
    {
        _temp.Dispose();
        _release.Dispose();
    }

    [Fact]
    public void A_build_inside_a_clone_watches_the_clones_resources_and_plays_its_own_copy_otherwise()
    {
        var watched = ResourceFolder.Choose(BuildFolder, Options("-watch"));
        var played = ResourceFolder.Choose(BuildFolder, Options());

        Assert.Equal(CloneResources, watched.Root);
        // The origin must name the build's own copy as well, so that the player of a watched build
        // can tell the two folders apart.
        Assert.Contains(Path.Combine(BuildFolder, "Assets", "Resources"), watched.Origin, StringComparison.Ordinal);
        Assert.Equal(Path.Combine(BuildFolder, "Assets", "Resources"), played.Root);
    }

    [Fact]
    public void A_release_watches_the_folder_next_to_it()
    {
        // No solution file was written around the release, so even with -watch the choice falls to
        // the folder beside the program.
        var watched = ResourceFolder.Choose(ReleaseFolder, Options("-watch"));

        Assert.Equal(Path.Combine(ReleaseFolder, "Assets", "Resources"), watched.Root);
        Assert.Equal("next to the program", watched.Origin);
    }

    /// <summary>
    /// The extra solution file in src lies nearer to the build than the clone's root does, but src
    /// has no Assets/Resources. A search that stopped at the first solution file would therefore
    /// fail here.
    /// </summary>
    [Fact]
    public void A_folder_named_by_the_solution_file_alone_is_no_clone()
    {
        // A folder above the build holds the solution file but no resources: the nearest one with both counts.
        File.WriteAllText(Path.Combine(_temp.Path, "src", "Reelix.slnx"), "<Solution />");

        Assert.Equal(CloneResources, ResourceFolder.Choose(BuildFolder, Options("-watch")).Root);
    }

    [Theory]
    [InlineData("Assets/Resources", "Assets/Resources")]
    [InlineData("Assets/Resources/", "Assets/Resources")]
    [InlineData("", "Assets/Resources")]
    [InlineData("src", "src")]
    public void A_folder_given_is_read_and_watched_whatever_the_program_lies_in(string given, string expected)
    {
        // The program lies in the release while the given folder lies in the clone, so a result
        // under the clone can come only from the option. The src folder has no Assets/Resources
        // inside and is taken as it stands; a trailing slash does not show in the result.
        var chosen = ResourceFolder.Choose(ReleaseFolder, Options("-watch-folder", Path.Combine(_temp.Path, given)));

        Assert.Equal(Path.Combine(_temp.Path, expected), chosen.Root);
        Assert.Equal("given by -watch-folder", chosen.Origin);
    }

    [Fact]
    public void A_folder_given_that_does_not_exist_is_refused_by_name()
    {
        // This path is never created, and the whole message is compared so that it must quote the
        // path as it was given.
        var missing = Path.Combine(_temp.Path, "Asets");

        var error = Assert.Throws<FormatException>(() => ResourceFolder.Choose(BuildFolder, Options("-watch-folder", missing)));

        Assert.Equal($"-watch-folder '{missing}' is not a folder.", error.Message);
    }

    /// <summary>
    /// Puts a program name ahead of the tokens, so each test lists only its options.
    /// </summary>
    private static LaunchOptions Options(params string[] tokens) => LaunchOptions.Parse(["reelix", .. tokens]);
}
