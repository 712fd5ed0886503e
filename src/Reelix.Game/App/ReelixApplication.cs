using Corvane.Engine;

namespace Corvane.Scripts.Domain;

/// <summary>The game's identity and the files it keeps in the player's folders.</summary>
public static class ReelixApplication
{
    /// <summary>The player starts the executable "Reelix"; the free desktops keep its folders as "reelix".</summary>
    public static AppIdentity Identity { get; } = new("Reelix", "Reelix");

    public static string PreferencesFile(UserFolders folders) => Path.Combine(folders.Config, "preferences.json");

    /// <summary>The analytics clients' outbox, device state and local event files, unless the deployment moves them.</summary>
    public static string AnalyticsFolder(UserFolders folders) => Path.Combine(folders.Data, "analytics");

    public static string LogFile(UserFolders folders) => Path.Combine(folders.State, "reelix.log");

    /// <summary>Held open while a game runs, so a second one on the same folders does not start.</summary>
    public static string LockFile(UserFolders folders) => Path.Combine(folders.State, "reelix.lock");
}
