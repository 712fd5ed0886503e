namespace Corvane.BuildTools.Tests;

internal sealed record ProbeResult(int ExitCode, Dictionary<string, string> Parsed, List<string> Answers, string? Error);
