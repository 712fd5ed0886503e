using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Reelix.Designer.Playtest;

/// <summary>The report command's options: where the event files are and where the report goes.</summary>
internal sealed record PlaytestOptions(string Source, string Out)
{
    public const string Usage = "report [analytics folder or event file] [-out folder]";

    public static PlaytestOptions Parse(IReadOnlyList<string> tokens)
    {
        var line = new CommandLine(tokens, ["out"]);
        if (line.Positionals.Count > 1)
        {
            throw new UsageException($"report takes one folder or file, found {line.Positionals.Count}: {string.Join(" ", line.Positionals)}");
        }

        return new PlaytestOptions(
            line.Positionals.Count == 1 ? line.Positionals[0] : ReelixApplication.AnalyticsFolder(UserFolders.ForCurrentUser(ReelixApplication.Identity)),
            line.Get("out") ?? "designer-reports/playtest");
    }
}
