namespace Corvane.Engine;

/// <summary>
/// The stored form of the preferences: integers and texts in two maps. Keys match whatever their letter case, so a
/// key spelt otherwise by hand ("uniqueUserId") still finds its value; once read it takes the spelling it was asked
/// by, which the next save writes.
/// </summary>
public sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public int Count => Ints.Count + Strings.Count;

    public int GetInt(string key) => Respelt(Ints, key, out var value) ? value : 0;

    public string GetString(string key) => Respelt(Strings, key, out var value) ? value! : string.Empty;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>The value of <paramref name="key"/>, now stored under that spelling (the freed slot is reused, so the order stays).</summary>
    private static bool Respelt<T>(Dictionary<string, T> map, string key, out T? value)
    {
        if (!map.Remove(key, out value))
        {
            return false;
        }

        map[key] = value;
        return true;
    }
}
