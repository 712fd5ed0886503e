namespace Reelix.AssetGenerator.Tests;

/// <summary>The committed resource folder, copied next to the test assembly by the build.</summary>
internal static class Resources
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "Assets", "Resources");

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
}
