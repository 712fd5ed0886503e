namespace Corvane.BuildTools.Tests;

/// <summary>Parsing details on a given token list (the process's own list is covered through the probe).</summary>
public sealed class ArgumentsTests
{
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" 42\t", 42)]
    [InlineData("+7", 7)]
    [InlineData(" -7", -7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    [InlineData("1e3", 0)]
    [InlineData("0x10", 0)]
    [InlineData("1,000", 0)]
    [InlineData("seven", 0)]
    [InlineData("", 0)]
    public void Integers_parse_leniently_and_anything_else_reads_as_zero(string value, int expected)
    {
        var arguments = new Arguments(["prog", "-frames", value]);

        Assert.Equal(expected, arguments.GetInt("frames", 99));
    }

    [Fact]
    public void The_first_token_is_an_entry_only_when_it_starts_with_a_dash()
    {
        Assert.Empty(new Arguments(["/usr/bin/game", "plain"]).Names);

        var dashed = new Arguments(["-game", "plain"]);
        Assert.Equal("plain", dashed.GetString("game", "none"));
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        var arguments = new Arguments(["prog", "-Level", "3", "-név", "x"]);

        Assert.False(arguments.GetBool("level"));
        Assert.Equal(5, arguments.GetInt("level", 5));
        Assert.Equal(3, arguments.GetInt("Level", 5));
        Assert.Equal("x", arguments.GetString("név", string.Empty));
    }

    [Fact]
    public void A_duplicate_fails_even_when_both_are_flags()
    {
        var error = Assert.Throws<ArgumentException>(() => new Arguments(["prog", "-v", "-v"]));

        Assert.Contains("\"-v\"", error.Message, StringComparison.Ordinal);
    }
}
