using System.Globalization;

namespace Corvane;

/// <summary>
/// The process's command-line arguments as a table of names: "-name value" is a pair and "-flag" followed by
/// another name (or by nothing) is a flag. A value is only ever the single token right after its name, so a
/// negative number there reads as a name of its own.
/// </summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> parsedArgs;

    /// <summary>Parses the arguments this process was started with.</summary>
    /// <exception cref="ArgumentException">A name is given more than once.</exception>
    public Arguments()
        : this(Environment.GetCommandLineArgs())
    {
    }

    /// <summary>Parses <paramref name="tokens"/>, laid out like the process's own list: the program path first.</summary>
    /// <exception cref="ArgumentException">A name is given more than once.</exception>
    public Arguments(IReadOnlyList<string> tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        parsedArgs = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < tokens.Count; i++)
        {
            var next = i + 1 < tokens.Count ? tokens[i + 1] : string.Empty;
            var (key, value) = KVP(tokens[i], IsArg(next) ? string.Empty : next);
            if (!IsArg(key))
            {
                continue;
            }

            if (!parsedArgs.TryAdd(key[1..], value))
            {
                throw new ArgumentException($"The command-line argument \"{key}\" is given more than once; give each name at most once.");
            }
        }
    }

    /// <summary>The names read, in no particular order (without their leading "-").</summary>
    public IReadOnlyCollection<string> Names => parsedArgs.Keys;

    /// <summary>The value after <paramref name="arg"/> (empty for a flag), or <paramref name="defaultValue"/> when it was not given.</summary>
    public string GetString(string arg, string defaultValue) =>
        parsedArgs.TryGetValue(arg, out var value) ? value : defaultValue;

    /// <summary>
    /// <paramref name="defaultValue"/> when <paramref name="arg"/> was not given; otherwise its value as a decimal
    /// integer, or 0 when the value is not one (a flag, letters, a fraction, out of range).
    /// </summary>
    public int GetInt(string arg, int defaultValue)
    {
        if (!parsedArgs.TryGetValue(arg, out var value))
        {
            return defaultValue;
        }

        return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>Whether <paramref name="arg"/> was given, with or without a value.</summary>
    public bool GetBool(string arg) => parsedArgs.ContainsKey(arg);

    private static bool IsArg(string str) => str.StartsWith('-');

    private static KeyValuePair<string, string> KVP(string key, string value) => new(key, value);
}
