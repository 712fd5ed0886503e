namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>What every request says about the machine.</summary>
internal sealed record AppsFlyerDevice(string Ip, string OsVersion, string Model, string AppVersion)
{
    public static AppsFlyerDevice Of(AppsFlyerOptions options)
    {
        var version = Environment.OSVersion.Version;
        return new AppsFlyerDevice(options.DeviceIp, $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}", "PC", options.AppVersion);
    }
}
