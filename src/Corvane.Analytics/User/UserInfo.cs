using Corvane.Analytics.Data;

namespace Corvane.Analytics.User;

/// <summary>
/// The player's analytics profile. Every change notifies the subscribers synchronously, after it is made.
/// </summary>
public class UserInfo
{
    public string Id { get; private set; } = "";

    /// <summary>Merges replace this bag by a new one; a single-key removal changes it in place.</summary>
    public Properties Properties { get; private set; } = new();

    // A multicast delegate is immutable: subscribing builds a new list, so a notice under way
    // walks the handlers it started with, and unsubscribing drops the most recent subscription.
    public event UserUpdateEvent? OnUserInfoUpdated;

    public void SetUserId(string id)
    {
        Id = id;
        NotifyUpdate();
    }

    /// <summary>Merges one entry; subscribers hear of it twice, both times with the updated profile.</summary>
    public void UpdateProperty(string key, object value)
    {
        var single = new Properties();
        single.Add(key, value);
        UpdateProperties(single);
        NotifyUpdate();
    }

    public void UpdateProperties(Properties properties)
    {
        Properties = Properties.Merge(properties);
        NotifyUpdate();
    }

    public void CleanProperties()
    {
        Properties = new Properties();
        NotifyUpdate();
    }

    public void CleanProperty(string key)
    {
        Properties.Remove(key);
        NotifyUpdate();
    }

    public bool ContainsProperty(string property) => Properties.ContainsKey(property);

    private void NotifyUpdate() => OnUserInfoUpdated?.Invoke(this);
}
