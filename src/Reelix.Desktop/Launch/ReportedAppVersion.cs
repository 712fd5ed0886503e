using System.Reflection;
using System.Text.RegularExpressions;

namespace Reelix.Desktop.Launch;

/// <summary>
/// The app version the attribution service is told: the numeric part of the build's version name ("v1.4.0-3-gabc"
/// gives "1.4.0"), else the program's own version, since the service takes only digits, dots and hyphens.
/// </summary>
internal static partial class ReportedAppVersion
{
    public static string From(string versionName) =>
        NumericPart().Match(versionName.Trim()) is { Success: true } match ? match.Groups["number"].Value : ProgramVersion();

    private static string ProgramVersion()
    {
        var version = Assembly.GetExecutingAssembly().GetName().Version ?? new Version(0, 0, 0);
        return $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
    }

    [GeneratedRegex(@"\A[vV]?(?<number>[0-9]{1,8}(\.[0-9]{1,8}){0,3})(?![0-9A-Za-z])")]
    private static partial Regex NumericPart();
}
