using System.Diagnostics;
using Xunit;

namespace Corvane.Testing;

/// <summary>Sends input to the X server from another process, as a player's device would, through the xdotool program.</summary>
public static class Xdotool
{
    public static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Runs xdotool with <paramref name="arguments"/> on the tests' display and waits until it has sent everything.</summary>
    public static void Run(params string[] arguments) => RunOn(null, arguments);

    /// <summary>The same on <paramref name="display"/> (null: the tests' own).</summary>
    public static string RunOn(string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEnd();
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(20)), "xdotool did not finish");
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {errors}");
        return output.Result;
    }
}
