namespace Corvane.Analytics.Clients;

/// <summary>The default place of the analytics files: the user's data folder, then reelix/analytics.</summary>
public static class AnalyticsDataFolder
{
    public static string Default()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "reelix", "analytics");
    }
}
