using System.Diagnostics;

namespace Reelix.Benchmarks;

/// <summary>Runs a program built next to this one in a child process and returns what it printed.</summary>
internal static class Child
{
    public static string Run(string program, IReadOnlyList<string> arguments)
    {
        using var process = Process.Start(StartInfo(program, arguments)) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} failed (exit {process.ExitCode}): {errors.Result}");
    }

    /// <summary>The program under dotnet, started in this one's folder, its output redirected unless it is to show on this console.</summary>
    public static ProcessStartInfo StartInfo(string program, IReadOnlyList<string> arguments, bool redirect = true)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = redirect, RedirectStandardError = redirect, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>Points the child's configuration, data and state folders under <paramref name="home"/>, away from the user's own.</summary>
    public static void UseHome(ProcessStartInfo start, string home)
    {
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
    }
}
