using System.Diagnostics;
using System.Reflection;
using Xunit;

namespace Corvane.Testing;

/// <summary>
/// Runs a test assembly that doubles as a program (its own entry point picks a session by its arguments) in a
/// child process and collects what it printed, so what a native library does there belongs to the child alone.
/// </summary>
public static class ChildProcess
{
    public static (int ExitCode, string Output) Run(Assembly program, IReadOnlyList<string> arguments, Action<IDictionary<string, string?>> environment)
    {
        ArgumentNullException.ThrowIfNull(program);
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(environment);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program.Location);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        environment(start.Environment);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), "the child process did not finish");
        return (child.ExitCode, output.Result + errors.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
