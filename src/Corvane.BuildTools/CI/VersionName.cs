using System.Text;
using Corvane.Engine;

namespace Corvane.CI;

/// <summary>
/// The build's version name: written into the resource folder by the build, read back from the text resource by
/// the running game. A build that skipped the step reads "no version".
/// </summary>
public sealed class VersionName
{
    public const string name = "VersionName";
    public const string ext = ".txt";
    public const string path = "Assets/Resources/";

    private const string Missing = "no version";

    private readonly string versionName;

    /// <summary>
    /// Reads the version from the running host's resources; without a host (a build tool, a test), from the
    /// resource folder next to the program. Either way a missing resource reads "no version" and an empty one
    /// reads empty, so the two can be told apart; a missing resource is no error.
    /// </summary>
    public VersionName()
    {
        if (Current.ServicesOrNull is { } services)
        {
            versionName = Read(services.Resources);
            return;
        }

        using var log = new EngineLog();
        versionName = Read(new ResourceLoader(ResourceLoader.DefaultRoot, log));
    }

    public VersionName(ResourceLoader resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        versionName = Read(resources);
    }

    /// <summary>The text read, unchanged (an empty file gives empty text).</summary>
    public string Get => versionName;

    private static string Read(ResourceLoader resources) => resources.LoadText(name) ?? Missing;

    /// <summary>The resource folder, relative to the project root, with this platform's separators.</summary>
    public static string Path => path.Replace('/', System.IO.Path.DirectorySeparatorChar);

    /// <summary>
    /// Writes <paramref name="vname"/> as the whole content of the version file under the current directory,
    /// creating the folder when needed and replacing an earlier file. File-system errors reach the caller.
    /// </summary>
    public static void Save(string vname)
    {
        ArgumentNullException.ThrowIfNull(vname);
        Directory.CreateDirectory(Path);
        File.WriteAllText(Path + name + ext, vname, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }
}
