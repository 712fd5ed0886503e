namespace Corvane.Analytics.Helper;

/// <summary>Reads the analytics configuration file as plain text; what it holds is the caller's business.</summary>
public sealed class LoadAnalyticsConfig
{
    private const string CONFIG_PATH = "Data/analytics-config.yml";

    /// <summary>
    /// The whole file, relative to the working directory. A missing or unreadable file fails with the
    /// reader's own error, whose message names the file.
    /// </summary>
    public static string Execute() => File.ReadAllText(CONFIG_PATH);
}
