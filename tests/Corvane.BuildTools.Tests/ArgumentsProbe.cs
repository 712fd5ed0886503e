using System.Text.Json;

namespace Corvane.BuildTools.Tests;

/// <summary>Runs the probe program with a real argument list and reads back what its <see cref="Arguments"/> parsed.</summary>
internal static class ArgumentsProbe
{
    public static ProbeResult Run(IEnumerable<string> arguments, params string[] queries)
    {
        var (exitCode, output, error) = ChildProcess.Run(ChildProcess.Dotnet("Corvane.BuildTools.ArgsProbe.dll", arguments), queries);
        using var document = JsonDocument.Parse(output.Length > 0 ? output : throw new InvalidOperationException("The probe printed nothing: " + error));
        var root = document.RootElement;
        if (root.TryGetProperty("error", out var message))
        {
            return new ProbeResult(exitCode, [], [], message.GetString());
        }

        var parsed = root.GetProperty("parsed").EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!, StringComparer.Ordinal);
        var answers = root.GetProperty("answers").EnumerateArray().Select(answer => answer.ToString()).ToList();
        return new ProbeResult(exitCode, parsed, answers, null);
    }
}
