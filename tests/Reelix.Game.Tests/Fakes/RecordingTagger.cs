using System.Globalization;
using Corvane.Analytics;
using Corvane.Analytics.Data;
using Corvane.Analytics.Domain;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.User;

namespace Reelix.Game.Tests.Fakes;

/// <summary>An event tagger that only records what it is given: keys with their properties, and user updates.</summary>
public sealed class RecordingTagger : IEventTagger
{
    private readonly List<ITagEventPlugin> _plugins = [];

    public List<(string Key, Properties Properties)> Events { get; } = [];

    public List<RevenueProperties> Revenues { get; } = [];

    public Dictionary<string, object> UserProperties { get; } = [];

    public string UserId { get; private set; } = string.Empty;

    public IReadOnlyList<ITagEventPlugin> Plugins => _plugins;

    /// <summary>
    /// Each event as the services receive it, "key(name: value, ...)" in property order: text quoted, booleans
    /// true/false, 32-bit integers bare, anything else with its type, so a value of the wrong kind shows. The
    /// adapters take the local-only properties out before sending; <see cref="DescribedLocally"/> keeps them.
    /// </summary>
    public IEnumerable<string> Described => Events.Select(entry =>
        $"{entry.Key}({string.Join(", ", entry.Properties.Where(property => !LocalOnlyProperties.Is(property.Key)).Select(property => $"{property.Key}: {Describe(property.Value)}"))})");

    /// <summary>Each event's local-only properties alone, as the local event file adds them.</summary>
    public IEnumerable<string> DescribedLocally => Events.Select(entry =>
        $"{entry.Key}({string.Join(", ", entry.Properties.Where(property => LocalOnlyProperties.Is(property.Key)).Select(property => $"{property.Key}: {Describe(property.Value)}"))})");

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string key, object value) => UserProperties[key] = value;

    public void SetUserProperties(Properties properties)
    {
        foreach (var (key, value) in properties)
        {
            UserProperties[key] = value;
        }
    }

    public void CleanUserProperties() => UserProperties.Clear();

    public void CleanUserProperty(string key) => UserProperties.Remove(key);

    public IUserPropertyKeys GetUserPropertyKeys() => new UserPropertyKeys();

    public bool HasRevenueTagger(IRevenueEvent tagger) => false;

    public void AddTagEventPlugin(ITagEventPlugin tagEventPlugin) => _plugins.Add(tagEventPlugin);

    public bool HasTagger(ITagEvent tagger) => false;

    public void TagEvent(string eventKey) => TagEvent(eventKey, new Properties());

    public void TagEvent(string eventKey, Properties properties) => Events.Add((eventKey, Properties.From(properties)));

    public void TagRevenueEvent(RevenueProperties revenueProperties) => Revenues.Add(revenueProperties);

    public void TagEvent(EventCategories.EventCategory eventCategory, string? eventName) =>
        TagEvent(eventCategory, eventName, new Properties());

    public void TagEvent(EventCategories.EventCategory eventCategory, string? eventName, Properties properties) =>
        TagEvent($"{eventCategory.GetPrefix()}_{eventName}", properties);

    private static string Describe(object value) => value switch
    {
        string text => $"\"{text}\"",
        bool flag => flag ? "true" : "false",
        int number => number.ToString(CultureInfo.InvariantCulture),
        _ => $"{value.GetType().Name} {value}",
    };
}
