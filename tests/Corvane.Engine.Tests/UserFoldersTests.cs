namespace Corvane.Engine.Tests;

public sealed class UserFoldersTests
{
    private static readonly AppIdentity Identity = new("Reelix", "Reelix");

    public static TheoryData<UserPlatform, string?, UserFolders> Cases => new()
    {
        // Where earlier versions kept the files on the free desktops: nothing moves for a player who updates.
        { UserPlatform.Xdg, null, new("/home/ana/.config/reelix", "/home/ana/.local/share/reelix", "/home/ana/.local/state/reelix") },
        { UserPlatform.Xdg, "/xdg", new("/xdg/config/reelix", "/xdg/data/reelix", "/xdg/state/reelix") },
        { UserPlatform.Xdg, "relative", new("/home/ana/.config/reelix", "/home/ana/.local/share/reelix", "/home/ana/.local/state/reelix") },
        { UserPlatform.Xdg, "  ", new("/home/ana/.config/reelix", "/home/ana/.local/share/reelix", "/home/ana/.local/state/reelix") },
        { UserPlatform.Windows, "/xdg", new("/roaming/Reelix", "/local/Reelix", "/local/Reelix/State") },
        { UserPlatform.MacOS, "/xdg", new("/home/ana/Library/Application Support/Reelix", "/home/ana/Library/Application Support/Reelix", "/home/ana/Library/Logs/Reelix") },
    };

    /// <param name="xdgRoot">Every XDG variable is this root plus config, data or state; null leaves them unset.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_platform_gets_its_own_folders_and_the_free_desktops_follow_the_XDG_variables(UserPlatform platform, string? xdgRoot, UserFolders expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = Under(xdgRoot, "config"),
            ["XDG_DATA_HOME"] = Under(xdgRoot, "data"),
            ["XDG_STATE_HOME"] = Under(xdgRoot, "state"),
        };

        var folders = UserFolders.Resolve(Identity, platform, name => variables.GetValueOrDefault(name), Known);

        Assert.Equal(expected, folders);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void An_application_name_that_is_not_a_plain_folder_name_is_refused(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => new AppIdentity(name, "Title"));

    private static string? Under(string? root, string leaf) => root is null || !root.StartsWith('/') ? root : root + "/" + leaf;

    private static string Known(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ana",
        Environment.SpecialFolder.ApplicationData => "/roaming",
        Environment.SpecialFolder.LocalApplicationData => "/local",
        _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the user folders read"),
    };
}
