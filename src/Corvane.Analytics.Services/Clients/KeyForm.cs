using System.Text.RegularExpressions;

namespace Corvane.Analytics.Clients;

/// <summary>The form a service gives its keys, and how a warning names it without quoting the key.</summary>
public sealed class KeyForm
{
    private readonly Regex _pattern;

    internal KeyForm(Regex pattern, string description)
    {
        _pattern = pattern;
        Description = description;
    }

    /// <summary>The form in a few words, for a warning that must not quote the key.</summary>
    public string Description { get; }

    /// <summary>Whether the whole text has the form; white space around a key is the caller's to trim.</summary>
    public bool Matches(string key) => _pattern.IsMatch(key);
}
