/*
 * Checks when a startup error is also shown in a message box, first through the rule
 * StartupErrors.IsBoxWanted and then through a real Launcher.Run that is refused because another
 * instance holds the lock. RecordingMessageBox takes the place of the real box, so no window opens
 * and the test can read what would have been shown.
 */
using Corvane.Scripts.Domain;

namespace Reelix.Desktop.Tests;

public sealed class StartupErrorsTests
{
    /// <summary>
    /// Each row gives whether the error output is redirected, the launch options, and whether a box
    /// is expected. Plain player options such as -seed leave the box on; -frames or -screenshot
    /// turns it off.
    /// </summary>
    public static TheoryData<bool, string[], bool> Starts => new()
    {
        // At a terminal the message is read there.
        { false, [], false },

        // No terminal: a windowed build, a desktop launcher.
        { true, [], true },
        { true, ["-seed", "4", "-fullscreen", "-window", "800x600"], true },

        // A program runs the game and reads what it says.
        { true, ["-frames", "3"], false },
        { true, ["-screenshot", "menu.png"], false },
        { true, ["-frames", "3", "-clicks", "1:10,10"], false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_message_box_is_shown_only_where_nobody_reads_the_console_and_no_program_drives_the_game(bool errorsRedirected, string[] tokens, bool shown)
    {
        Assert.Equal(shown, StartupErrors.IsBoxWanted(errorsRedirected, LaunchOptions.Parse(["Reelix", .. tokens])));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_second_start_tells_the_player_in_both_languages_in_a_box_where_there_is_no_console(bool errorsRedirected, int boxes)
    {
        using var temp = new TempFolder();
        var folders = new UserFolders(Path.Combine(temp.Path, "config"), Path.Combine(temp.Path, "data"), Path.Combine(temp.Path, "state"));
        // Held until the test ends, so the launcher below finds the lock files of the same folders
        // taken.
        using var first = InstanceLock.TryTake(ReelixApplication.LockFiles(folders), out _);
        var box = new RecordingMessageBox();
        var errors = new StringWriter();

        var exitCode = Launcher.Run(ReelixApplication.Identity, folders, ["Reelix"], TextWriter.Null, errors, box, errorsRedirected);

        Assert.Equal(LaunchExitCode.AlreadyRunning, exitCode);
        Assert.Contains("ya está abierto", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("is already running", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(boxes, box.Shown.Count);
        // With no box expected the loop has nothing to check. Otherwise the box must carry the
        // same text as the console, apart from outer white space.
        foreach (var (title, message) in box.Shown)
        {
            Assert.Equal(ReelixApplication.Identity.Title, title);
            Assert.Equal(errors.ToString().Trim(), message.Trim());
        }
    }

    private sealed class RecordingMessageBox : IMessageBox
    {
        public List<(string Title, string Message)> Shown { get; } = [];

        /// <summary>
        /// Returning true tells the launcher that the box was shown.
        /// </summary>
        public bool ShowError(string title, string message)
        {
            Shown.Add((title, message));
            return true;
        }
    }
}
