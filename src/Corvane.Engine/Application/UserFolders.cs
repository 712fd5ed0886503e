namespace Corvane.Engine;

/// <summary>
/// The program's own folders in the player's account, resolved once at start and handed down: <see cref="Config"/>
/// for what the player or the deployer sets, <see cref="Data"/> for what the program keeps, <see cref="State"/> for
/// the log and the instance lock. Nothing is created here.
/// </summary>
public sealed record UserFolders(string Config, string Data, string State)
{
    /// <summary>The folders of the current user on the platform this process runs on.</summary>
    public static UserFolders ForCurrentUser(AppIdentity identity) =>
        Resolve(identity, CurrentPlatform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <param name="variable">Reads an environment variable (the XDG ones).</param>
    /// <param name="specialFolder">The platform's known folders; only the user profile is read on XDG and macOS.</param>
    public static UserFolders Resolve(AppIdentity identity, UserPlatform platform, Func<string, string?> variable, Func<Environment.SpecialFolder, string> specialFolder)
    {
        ArgumentNullException.ThrowIfNull(identity);
        ArgumentNullException.ThrowIfNull(variable);
        ArgumentNullException.ThrowIfNull(specialFolder);
        var home = specialFolder(Environment.SpecialFolder.UserProfile);
        switch (platform)
        {
            case UserPlatform.Windows:
                var local = Path.Combine(specialFolder(Environment.SpecialFolder.LocalApplicationData), identity.Name);
                return new UserFolders(
                    Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), identity.Name),
                    local,
                    Path.Combine(local, "State"));
            case UserPlatform.MacOS:
                var support = Path.Combine(home, "Library", "Application Support", identity.Name);
                return new UserFolders(support, support, Path.Combine(home, "Library", "Logs", identity.Name));
            default:
                // The free desktops name their folders in lower case; these are where earlier versions kept them.
                var name = identity.Name.ToLowerInvariant();
                return new UserFolders(
                    Path.Combine(Xdg(variable, "XDG_CONFIG_HOME", home, ".config"), name),
                    Path.Combine(Xdg(variable, "XDG_DATA_HOME", home, ".local", "share"), name),
                    Path.Combine(Xdg(variable, "XDG_STATE_HOME", home, ".local", "state"), name));
        }
    }

    public static UserPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? UserPlatform.Windows : OperatingSystem.IsMacOS() ? UserPlatform.MacOS : UserPlatform.Xdg;

    /// <summary>A relative XDG folder is to be ignored, as the base directory rules say.</summary>
    private static string Xdg(Func<string, string?> variable, string name, string home, params string[] fallback)
    {
        var value = variable(name);
        return string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? Path.Combine([home, .. fallback]) : value;
    }
}
