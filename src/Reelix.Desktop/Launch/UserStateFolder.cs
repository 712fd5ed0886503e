namespace Reelix.Desktop.Launch;

/// <summary>The game's state folder: <c>$XDG_STATE_HOME</c> or <c>~/.local/state</c>, then <c>reelix</c>. It holds the log and the instance lock.</summary>
public static class UserStateFolder
{
    public static string Path()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrWhiteSpace(state) || !System.IO.Path.IsPathRooted(state))
        {
            state = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        }

        return System.IO.Path.Combine(state, "reelix");
    }
}
