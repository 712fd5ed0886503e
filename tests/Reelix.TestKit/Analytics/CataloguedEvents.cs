using Corvane.Scripts.Events;

namespace Reelix.Testing;

/// <summary>Holds every event the real game sends to the catalogue: a known key with exactly its properties, in order.</summary>
public static class CataloguedEvents
{
    /// <exception cref="InvalidOperationException">The key is not in the catalogue, or the properties are not the ones it names.</exception>
    public static void Require(string key, IReadOnlyDictionary<string, object> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var kind = GameEvents.Find(key)
            ?? throw new InvalidOperationException($"The game sent '{key}', which the event catalogue (GameEvents) lacks.");
        if (!kind.SentProperties.SequenceEqual(properties.Keys))
        {
            throw new InvalidOperationException($"The game sent '{key}' with [{string.Join(", ", properties.Keys)}]; the catalogue names [{string.Join(", ", kind.SentProperties)}].");
        }
    }
}
