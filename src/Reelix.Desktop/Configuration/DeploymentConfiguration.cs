using Corvane.Analytics.Clients;
using Corvane.Engine;
using Microsoft.Extensions.Configuration;

namespace Reelix.Desktop.Configuration;

/// <summary>
/// Reads the deployment settings: reelix.settings.json next to the game, then the same file in the user's
/// config folder, then environment variables prefixed REELIX_ (e.g. REELIX_Analytics__AmplitudeApiKey).
/// Keys of the wrong form are dropped with a warning that never shows them.
/// </summary>
public static class DeploymentConfiguration
{
    public const string FileName = "reelix.settings.json";
    public const string EnvironmentPrefix = "REELIX_";

    public static DeploymentSettings Load(EngineLog log, UserFolders folders, IDictionary<string, string?>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(folders);
        var builder = new ConfigurationBuilder();
        SettingsFile.AddTo(builder, Path.Combine(AppContext.BaseDirectory, FileName), log);
        SettingsFile.AddTo(builder, Path.Combine(folders.Config, FileName), log);
        builder.AddEnvironmentVariables(EnvironmentPrefix);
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
        var amplitudeKey = CheckedKey(analytics["AmplitudeApiKey"], KeyForms.Amplitude, "Analytics:AmplitudeApiKey", log);
        var appsFlyerKey = CheckedKey(analytics["AppsFlyerDevKey"], KeyForms.AppsFlyer, "Analytics:AppsFlyerDevKey", log);
        var amplitudeAddress = Address(analytics["AmplitudeBaseAddress"], "Analytics:AmplitudeBaseAddress", "Amplitude", log);
        var appsFlyerAddress = Address(analytics["AppsFlyerBaseAddress"], "Analytics:AppsFlyerBaseAddress", "AppsFlyer", log);
        return new DeploymentSettings
        {
            // A refused address keeps that service's events on this machine: never a silent switch to production.
            AmplitudeApiKey = amplitudeAddress.Refused ? string.Empty : amplitudeKey,
            AppsFlyerDevKey = appsFlyerAddress.Refused ? string.Empty : appsFlyerKey,
            AppsFlyerAppId = analytics["AppsFlyerAppId"]?.Trim() ?? string.Empty,
            AmplitudeBaseAddress = amplitudeAddress.Address,
            AppsFlyerBaseAddress = appsFlyerAddress.Address,
            AmplitudeAddressRefused = amplitudeAddress.Refused,
            AppsFlyerAddressRefused = appsFlyerAddress.Refused,
            AnalyticsDataFolder = DataFolder(analytics["DataFolder"], folders.Data, log),
            SurveyAddress = Survey(configuration["Survey:Address"], log),
        };
    }

    /// <summary>A key read from a file often ends in a line break; the white space around it is not part of it.</summary>
    private static string CheckedKey(string? value, KeyForm form, string name, EngineLog log)
    {
        var key = value?.Trim();
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        if (!form.Matches(key))
        {
            log.Warning($"The setting {name} is not {form.Description}; it is ignored and analytics stay on this machine.");
            return string.Empty;
        }

        return key;
    }

    private static (Uri? Address, bool Refused) Address(string? value, string name, string service, EngineLog log)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return (null, false);
        }

        if (!WebAddress.TryParse(value.Trim(), out var uri))
        {
            log.Warning($"The setting {name} ('{value}') is not an absolute http(s) address; {service} events are kept on this machine only.");
            return (null, true);
        }

        // The address is a folder the clients add their paths to; without the final slash its last part would be lost.
        return (uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.GetLeftPart(UriPartial.Path) + "/"), false);
    }

    /// <summary>
    /// A relative folder is read under the user data folder (where the analytics files live by default), never
    /// under whatever the current directory happens to be.
    /// </summary>
    private static string DataFolder(string? value, string userDataFolder, EngineLog log)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return string.Empty;
        }

        if (Path.IsPathRooted(value))
        {
            return value;
        }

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
}
