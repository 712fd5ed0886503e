namespace Reelix.Desktop.Launch;

/// <summary>
/// The resource root the game reads everything from. Without <c>-watch</c> it is the copy next to the program. With
/// it, the files a designer edits: a program built inside a clone reads the clone's <c>Assets/Resources</c>, not
/// the copy the build made of it, so a save in the repository is what reloads; a release reads the folder next to
/// itself; <c>-watch-folder</c> names any folder.
/// </summary>
/// <param name="Root">The full path of the folder.</param>
/// <param name="Origin">Why this folder, as the log says it.</param>
internal sealed record ResourceFolder(string Root, string Origin)
{
    /// <summary>The file that marks a clone's top folder.</summary>
    public const string SolutionFile = "Reelix.slnx";

    /// <summary>Where the resources lie under a clone's or a program's folder.</summary>
    public static readonly string Resources = Path.Combine("Assets", "Resources");

    /// <summary>
    /// The folder for <paramref name="options"/> when the program runs from <paramref name="programFolder"/>; throws
    /// <see cref="FormatException"/> when <c>-watch-folder</c> names no folder.
    /// </summary>
    public static ResourceFolder Choose(string programFolder, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(programFolder);
        ArgumentNullException.ThrowIfNull(options);
        var beside = new ResourceFolder(Path.GetFullPath(Path.Combine(programFolder, Resources)), "next to the program");
        if (!options.Watch)
        {
            return beside;
        }

        if (options.WatchFolder is { } given)
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(given));
            if (!Directory.Exists(folder))
            {
                throw new FormatException($"-watch-folder '{given}' is not a folder.");
            }

            // A clone's or an unpacked release's top folder stands for the resources in it.
            var inside = Path.Combine(folder, Resources);
            return new ResourceFolder(Directory.Exists(inside) ? inside : folder, "given by -watch-folder");
        }

        return CloneAround(programFolder) is { } clone && !string.Equals(clone, beside.Root, StringComparison.Ordinal)
            ? new ResourceFolder(clone, $"the clone's, which the build copied to {beside.Root}")
            : beside;
    }

    /// <summary>The resources of the nearest folder above <paramref name="programFolder"/> that is a clone's top, or null.</summary>
    private static string? CloneAround(string programFolder)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(programFolder)); folder is not null; folder = folder.Parent)
        {
            var resources = Path.Combine(folder.FullName, Resources);
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)) && Directory.Exists(resources))
            {
                return resources;
            }
        }

        return null;
    }
}
