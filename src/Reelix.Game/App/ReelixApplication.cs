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

    /// <summary>
    /// Held open while a game runs, one in each folder it writes, so a second game sharing any of them does not
    /// start. The state folder's comes first: it is the one named when the whole profile is in use.
    /// </summary>
    public static IReadOnlyList<string> LockFiles(UserFolders folders) =>
        [Path.Combine(folders.State, "reelix.lock"), Path.Combine(folders.Config, "reelix.lock"), Path.Combine(folders.Data, "reelix.lock")];
}
