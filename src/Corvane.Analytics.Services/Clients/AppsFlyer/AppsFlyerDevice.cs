using System.Text.RegularExpressions;

namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>What every request says about the machine and the build.</summary>
/// <param name="Ip">The device's public address; null when unknown, and then left out.</param>
internal sealed partial record AppsFlyerDevice(string? Ip, string OsVersion, string Model, string AppVersion)
{
    /// <summary>Sent when the configured version does not have the published form, so the field is never missing.</summary>
    public const string UnknownAppVersion = "0";

    public static AppsFlyerDevice Of(AppsFlyerOptions options)
    {
        var version = Environment.OSVersion.Version;
        var ip = string.IsNullOrWhiteSpace(options.DeviceIp) ? null : options.DeviceIp.Trim();
        var appVersion = HasVersionForm(options.AppVersion) ? options.AppVersion : UnknownAppVersion;
        return new AppsFlyerDevice(ip, $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}", "PC", appVersion);
    }

    /// <summary>The form the session endpoint takes (the strictest of the three): digits, dots and hyphens, at most 24.</summary>
    public static bool HasVersionForm(string? text) => text is not null && VersionForm().IsMatch(text);

    [GeneratedRegex(@"\A[0-9.\-]{1,24}\z")]
    private static partial Regex VersionForm();
}
