using System.Diagnostics;
using Xunit;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>Sends input to the X server from another process, as a player's device would, through the xdotool program.</summary>
internal static class Xdotool
{
    public static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Runs xdotool with <paramref name="arguments"/> and waits until it has sent everything.</summary>
    public static void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEnd();
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(20)), "xdotool did not finish");
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {errors}");
    }
}
