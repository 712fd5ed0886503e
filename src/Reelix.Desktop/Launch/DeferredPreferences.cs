using Corvane.Engine;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Preferences read on another thread while the window opens; the first use waits for them (by then they are
/// long read: the scene asks for them when it starts).
/// </summary>
internal sealed class DeferredPreferences(Task<FilePreferences> reading) : IPreferences
{
    private IPreferences Store => reading.GetAwaiter().GetResult();

    public int GetInt(string key) => Store.GetInt(key);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public string GetString(string key) => Store.GetString(key);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public bool HasKey(string key) => Store.HasKey(key);
}
