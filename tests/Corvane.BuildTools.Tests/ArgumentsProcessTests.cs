namespace Corvane.BuildTools.Tests;

/// <summary>The parameterless constructor reading the argument list of a real child process.</summary>
public sealed class ArgumentsProcessTests
{
    [Fact]
    public void Pairs_and_flags_are_read_and_stray_values_dropped()
    {
        var result = ArgumentsProbe.Run(
            ["-level", "3", "-fast", "-name", "Bob", "extra", "-v"],
            "int level 7",
            "int name 7",
            "int fast 7",
            "int missing 7",
            "bool fast",
            "bool name",
            "bool extra",
            "string fast fallback",
            "string missing fallback",
            "string Level fallback");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(
            new Dictionary<string, string> { ["level"] = "3", ["fast"] = string.Empty, ["name"] = "Bob", ["v"] = string.Empty },
            result.Parsed);
        Assert.Equal(["3", "0", "0", "7", "True", "True", "False", string.Empty, "fallback", "fallback"], result.Answers);
    }

    [Theory]
    [MemberData(nameof(TokenCases))]
    public void Token_lists_parse_into_their_table(string[] tokens, string[] expected)
    {
        var result = ArgumentsProbe.Run(tokens);

        var table = expected.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);
        Assert.Equal(table, result.Parsed);
    }

    public static TheoryData<string[], string[]> TokenCases() => new()
    {
        // A negative number after a name is a name of its own.
        { ["-offset", "-5"], ["offset", "", "5", ""] },
        { ["-offset", "-5", "9"], ["offset", "", "5", "9"] },
        // Only one leading character is stripped; a lone dash is the empty name.
        { ["--x", "1", "-"], ["-x", "1", "", ""] },
        // A value travels as one token, spaces, quotes and accents included.
        { ["-clicks", "10:360,860;40:360,1100", "-name", "Ana \"la\" María"], ["clicks", "10:360,860;40:360,1100", "name", "Ana \"la\" María"] },
        // The program path is not a name, and neither is a plain token at the start.
        { ["seven", "-seed", "7"], ["seed", "7"] },
        { [], [] },
    };

    [Fact]
    public void A_name_given_twice_stops_the_program_with_an_error_naming_it()
    {
        var result = ArgumentsProbe.Run(["-x", "1", "-x", "2"]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("\"-x\"", result.Error, StringComparison.Ordinal);
        Assert.Contains("more than once", result.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("(Parameter", result.Error, StringComparison.Ordinal);
    }
}
