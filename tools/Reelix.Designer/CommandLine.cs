using System.Globalization;

namespace Reelix.Designer;

/// <summary>
/// "-name value" pairs and bare words (positionals) after the command. Every name must be one the command
/// knows and must have a value; each may be given once.
/// </summary>
internal sealed class CommandLine
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public CommandLine(IReadOnlyList<string> tokens, IReadOnlyCollection<string> names)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (!token.StartsWith('-') || token.Length == 1)
            {
                Positionals.Add(token);
                continue;
            }

            var name = token[1..];
            if (!names.Contains(name))
            {
                throw new UsageException($"unknown option {token}; known: {string.Join(", ", names.Select(known => "-" + known))}");
            }

            if (i + 1 >= tokens.Count)
            {
                throw new UsageException($"option {token} needs a value");
            }

            if (!_values.TryAdd(name, tokens[++i]))
            {
                throw new UsageException($"option {token} is given more than once");
            }
        }
    }

    public List<string> Positionals { get; } = [];

    public string? Get(string name) => _values.GetValueOrDefault(name);

    /// <summary>For commands that take options only.</summary>
    public void RefuseBareWords(string command)
    {
        if (Positionals.Count > 0)
        {
            throw new UsageException($"{command} takes no bare word, found \"{Positionals[0]}\"");
        }
    }

    /// <summary>The option's whole number from <paramref name="min"/> to <paramref name="max"/>, if given; "_" may group its digits.</summary>
    public long? Whole(string name, long min, long max) =>
        Get(name) is not { } text
            ? null
            : long.TryParse(text.Replace("_", string.Empty, StringComparison.Ordinal), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
                ? value
                : throw new UsageException($"-{name} must be a whole number from {min} to {max}, found \"{text}\"");
}
