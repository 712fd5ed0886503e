namespace Corvane.Engine;

/// <summary>Player state by key: integers and texts. An absent key reads 0 or the empty text.</summary>
public interface IPreferences
{
    int GetInt(string key);

    void SetInt(string key, int value);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);
}
