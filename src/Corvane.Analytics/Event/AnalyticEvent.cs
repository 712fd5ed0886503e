namespace Corvane.Analytics.Event;

/// <summary>An event key together with the property names every instance of it must carry.</summary>
public sealed class AnalyticEvent
{
    private readonly string[] _requiredProperties;

    private AnalyticEvent(string key, string[] requiredProperties)
    {
        Key = key;
        _requiredProperties = requiredProperties;
    }

    public string Key { get; }

    public IReadOnlyList<string> RequiredProperties => _requiredProperties;

    public static AnalyticEvent With(string key, params string[] requiredProperties)
    {
        ArgumentNullException.ThrowIfNull(requiredProperties);
        return new AnalyticEvent(key, [.. requiredProperties]);
    }

    /// <summary>Whether every required name is a key of <paramref name="properties"/>; values are not inspected.</summary>
    public bool HasRequieredProperties(IDictionary<string, object> properties)
    {
        if (_requiredProperties.Length == 0)
        {
            return true;
        }

        ArgumentNullException.ThrowIfNull(properties);
        return _requiredProperties.All(properties.ContainsKey);
    }
}
