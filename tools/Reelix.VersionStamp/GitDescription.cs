using System.ComponentModel;
using System.Diagnostics;

namespace Reelix.VersionStamp;

/// <summary>The git description (nearest tag, commits since, dirty mark) of a working copy.</summary>
internal static class GitDescription
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The description, or null when git is missing, the folder is no repository, or git fails.</summary>
    public static string? Read(string directory)
    {
        var start = new ProcessStartInfo("git")
        {
            WorkingDirectory = directory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])["describe", "--tags", "--always", "--dirty"])
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var git = Process.Start(start);
            if (git is null)
            {
                return null;
            }

            // Read and dropped, so a talkative git never blocks on a full pipe.
            git.BeginErrorReadLine();
            var output = git.StandardOutput.ReadToEnd();
            if (!git.WaitForExit(Patience))
            {
                git.Kill(entireProcessTree: true);
                return null;
            }

            var description = output.Trim();
            return git.ExitCode == 0 && description.Length > 0 ? description : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
