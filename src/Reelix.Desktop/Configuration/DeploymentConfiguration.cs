using System.Text.RegularExpressions;
using Corvane.Analytics.Clients;
using Corvane.Engine;
using Microsoft.Extensions.Configuration;

namespace Reelix.Desktop.Configuration;

/// <summary>
/// Reads the deployment settings: reelix.settings.json next to the game, then the same file in the user's
/// config folder, then environment variables prefixed REELIX_ (e.g. REELIX_Analytics__AmplitudeApiKey).
/// Keys of the wrong form are dropped with a warning that never shows them.
/// </summary>
public static partial class DeploymentConfiguration
{
    public const string FileName = "reelix.settings.json";
    public const string EnvironmentPrefix = "REELIX_";

    public static DeploymentSettings Load(EngineLog log, string? userConfigFolder = null, IDictionary<string, string?>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, FileName), optional: true)
            .AddJsonFile(Path.Combine(userConfigFolder ?? UserConfigFolder(), FileName), optional: true)
            .AddEnvironmentVariables(EnvironmentPrefix);
        if (overrides is not null)
        {
            builder.AddInMemoryCollection(overrides);
        }

        IConfigurationRoot configuration;
        try
        {
            configuration = builder.Build();
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or IOException)
        {
            log.Warning($"The settings file {FileName} cannot be read ({error.Message}); the game runs with analytics kept on this machine and no survey.");
            return new DeploymentSettings();
        }

        var analytics = configuration.GetSection("Analytics");
        return new DeploymentSettings
        {
            AmplitudeApiKey = CheckedKey(analytics["AmplitudeApiKey"], AmplitudeKeyForm(), "Analytics:AmplitudeApiKey", "32 lower-case hexadecimal characters", log),
            AppsFlyerDevKey = CheckedKey(analytics["AppsFlyerDevKey"], AppsFlyerKeyForm(), "Analytics:AppsFlyerDevKey", "22 letters and digits", log),
            AppsFlyerAppId = analytics["AppsFlyerAppId"] ?? string.Empty,
            AmplitudeBaseAddress = Address(analytics["AmplitudeBaseAddress"], "Analytics:AmplitudeBaseAddress", log),
            AppsFlyerBaseAddress = Address(analytics["AppsFlyerBaseAddress"], "Analytics:AppsFlyerBaseAddress", log),
            AnalyticsDataFolder = DataFolder(analytics["DataFolder"], log),
            SurveyAddress = Survey(configuration["Survey:Address"], log),
        };
    }

    public static string UserConfigFolder() => Path.GetDirectoryName(FilePreferences.DefaultPath())!;

    private static string CheckedKey(string? value, Regex form, string name, string expected, EngineLog log)
    {
        if (string.IsNullOrEmpty(value))
        {
            return string.Empty;
        }

        if (!form.IsMatch(value))
        {
            log.Warning($"The setting {name} is not {expected}; it is ignored and analytics stay on this machine.");
            return string.Empty;
        }

        return value;
    }

    private static Uri? Address(string? value, string name, EngineLog log)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (!WebAddress.TryParse(value, out var uri))
        {
            log.Warning($"The setting {name} ('{value}') is not an absolute http(s) address; the service's own address is used.");
            return null;
        }

        return uri;
    }

    /// <summary>
    /// A relative folder is read under the user data folder (where the analytics files live by default), never
    /// under whatever the current directory happens to be.
    /// </summary>
    private static string DataFolder(string? value, EngineLog log)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return string.Empty;
        }

        if (Path.IsPathRooted(value))
        {
            return value;
        }

        var userDataFolder = Path.GetDirectoryName(AnalyticsDataFolder.Default())!;
        var resolved = Path.GetFullPath(Path.Combine(userDataFolder, value));
        log.Info($"The setting Analytics:DataFolder ('{value}') is relative; the analytics files go to {resolved}.");
        return resolved;
    }

    private static string Survey(string? value, EngineLog log)
    {
        if (string.IsNullOrEmpty(value))
        {
            return string.Empty;
        }

        if (!WebAddress.TryParse(value, out _))
        {
            log.Warning($"The survey address '{value}' is not an absolute http(s) address; the survey buttons will not open it.");
        }

        return value;
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex AmplitudeKeyForm();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex AppsFlyerKeyForm();
}
