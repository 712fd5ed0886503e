namespace Corvane.Engine;

/// <summary>
/// The stored form of the preferences: integers and texts in two maps. Keys match whatever their letter case, so a
/// key spelt otherwise by hand ("uniqueUserId") still finds its value.
/// </summary>
public sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public int Count => Ints.Count + Strings.Count;

    public int GetInt(string key) => Ints.TryGetValue(key, out var value) ? value : 0;

    public string GetString(string key) => Strings.TryGetValue(key, out var value) ? value : string.Empty;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);
}
