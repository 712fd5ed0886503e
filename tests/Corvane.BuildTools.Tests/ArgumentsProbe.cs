using System.Diagnostics;
using System.Text.Json;

namespace Corvane.BuildTools.Tests;

/// <summary>Runs the probe program with a real argument list and reads back what its <see cref="Arguments"/> parsed.</summary>
internal static class ArgumentsProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static ProbeResult Run(IEnumerable<string> arguments, params string[] queries)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Corvane.BuildTools.ArgsProbe.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
        foreach (var query in queries)
        {
            process.StandardInput.WriteLine(query);
        }

        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException("The probe did not finish.");
        }

        using var document = JsonDocument.Parse(output.Length > 0 ? output : throw new InvalidOperationException("The probe printed nothing: " + error.Result));
        var root = document.RootElement;
        if (root.TryGetProperty("error", out var message))
        {
            return new ProbeResult(process.ExitCode, new Dictionary<string, string>(), [], message.GetString());
        }

        var parsed = root.GetProperty("parsed").EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!, StringComparer.Ordinal);
        var answers = root.GetProperty("answers").EnumerateArray().Select(answer => answer.ToString()).ToList();
        return new ProbeResult(process.ExitCode, parsed, answers, null);
    }

    /// <summary>The host that runs this test run, so the probe starts on the same runtime.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
