using Corvane;
using Corvane.CI;
using Reelix.VersionStamp;

// Writes the build's version name into Assets/Resources/ under the current directory, before the game is packed.
// "-version <name>" writes that name; otherwise the git description of the current directory is written, or the
// "-fallback <name>" given (the project's version) when git cannot describe it.
try
{
    var arguments = new Arguments();
    var version = arguments.GetString("version", string.Empty);
    if (version.Length == 0)
    {
        version = GitDescription.Read(Environment.CurrentDirectory) ?? arguments.GetString("fallback", string.Empty);
    }

    if (version.Length == 0)
    {
        Console.Error.WriteLine("No version name: git cannot describe this folder and no -fallback was given.");
        return 1;
    }

    VersionName.Save(version);
    Console.WriteLine($"{Path.GetFullPath(VersionName.Path + VersionName.name + VersionName.ext)}: {version}");
    return 0;
}
catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The version name cannot be written: {error.Message}");
    return 1;
}
