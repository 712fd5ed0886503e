/*
 * Starts the test assembly again under the dotnet host and returns its exit code with the text it
 * printed, standard output first and standard error after it.
 */
using System.Diagnostics;
using Xunit;

namespace Corvane.Engine.Sdl.Tests;

/// <summary>Runs this test assembly's <see cref="Program"/> in a child process and collects what it printed.</summary>
internal static class ChildProcess
{
    public static (int ExitCode, string Output) Run(IReadOnlyList<string> arguments, Action<IDictionary<string, string?>> environment)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // The dictionary already holds this process's variables, so the callback can remove
        // inherited ones as well as set new ones.
        environment(start.Environment);
        using var child = Process.Start(start)!;
        // Both pipes are drained while the child runs; a full, unread pipe would block it until
        // the wait ran out.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the child process did not finish");
        return (child.ExitCode, output.Result + errors.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
