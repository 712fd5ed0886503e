namespace Corvane.Engine;

/// <summary>Preferences that live as long as the object; for tests and for a store that cannot be written.</summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly PreferenceValues _values = new();

    public int GetInt(string key) => _values.GetInt(key);

    public void SetInt(string key, int value) => _values.Ints[key] = value;

    public string GetString(string key) => _values.GetString(key);

    public void SetString(string key, string value) => _values.Strings[key] = value ?? string.Empty;

    public bool HasKey(string key) => _values.HasKey(key);
}
