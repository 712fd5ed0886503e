using System.Diagnostics;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Runs a small program of the desktop and reads what it prints, within a time limit: a program that is missing,
/// fails, or takes too long gives nothing, and one that overruns is ended.
/// </summary>
internal sealed class ProgramRunner
{
    private readonly IReadOnlyList<string> _folders;
    private readonly TimeSpan _limit;

    /// <param name="folders">Where programs are looked for; the PATH's folders by default.</param>
    public ProgramRunner(TimeSpan limit, IReadOnlyList<string>? folders = null)
    {
        _limit = limit;
        _folders = folders ?? (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The program's output, trimmed, when it ran to the end with exit code 0; null otherwise.</summary>
    public string? Output(string program, params string[] arguments)
    {
        var path = Find(program);
        if (path is null)
        {
            return null;
        }

        var start = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(_limit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return process.ExitCode == 0 ? output.GetAwaiter().GetResult().Trim() : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private string? Find(string program)
    {
        foreach (var folder in _folders)
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }

            if (OperatingSystem.IsWindows() && File.Exists(candidate + ".exe"))
            {
                return candidate + ".exe";
            }
        }

        return null;
    }
}
