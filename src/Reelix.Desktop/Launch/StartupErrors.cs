using Corvane.Engine;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Where a start-up error that stops the game goes: always to the error stream, and into a message box too when
/// that stream is not one a player reads (see <see cref="IsBoxWanted"/>).
/// </summary>
public sealed class StartupErrors(TextWriter errors, string title, IMessageBox? box)
{
    /// <summary>
    /// A box is shown when the error stream is not a terminal (a windowed build started from the desktop has no
    /// console at all; a start from a desktop launcher sends it to a log nobody watches), except on a scripted run
    /// (<c>-frames</c>, <c>-clicks</c>, <c>-screenshot</c>): a program started it and reads its output and exit code,
    /// and a box would wait for a click nobody gives.
    /// </summary>
    public static bool IsBoxWanted(bool errorsRedirected, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var scripted = options.Frames is not null || options.Clicks.Count > 0 || options.ScreenshotPath is not null;
        return errorsRedirected && !scripted;
    }

    /// <summary>Writes <paramref name="message"/> (Spanish first, then English) and shows it where wanted.</summary>
    public void Report(string message)
    {
        errors.WriteLine(message);
        box?.ShowError(title, message);
    }
}
