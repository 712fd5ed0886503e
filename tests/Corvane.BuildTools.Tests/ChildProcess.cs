using System.Diagnostics;

namespace Corvane.BuildTools.Tests;

/// <summary>Runs a program to its end and hands back what it printed.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Starts an assembly copied next to the tests through the dotnet host.</summary>
    public static ProcessStartInfo Dotnet(string assembly, IEnumerable<string> arguments) =>
        Program(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments]);

    public static ProcessStartInfo Program(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    public static (int ExitCode, string Output, string Error) Run(ProcessStartInfo start, IEnumerable<string>? input = null)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        foreach (var line in input ?? [])
        {
            process.StandardInput.WriteLine(line);
        }

        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not finish.");
        }

        return (process.ExitCode, output, error.Result);
    }

    /// <summary>The host running this test run, so children start on the same runtime.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
