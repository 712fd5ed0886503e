using Corvane.Analytics.Data;

namespace Corvane.Scripts.Events;

/// <summary>One event the game sends: its kind from the catalogue and its values, in the order the kind names them.</summary>
public abstract record GameEvent(GameEventKind Kind)
{
    /// <summary>The values of <see cref="GameEventKind.PropertyNames"/>, one each, in that order.</summary>
    protected abstract IReadOnlyList<object> Values { get; }

    /// <summary>The properties as sent: the game id first, then the kind's, by name.</summary>
    internal Properties ToProperties()
    {
        var values = Values;
        if (values.Count != Kind.PropertyNames.Count)
        {
            throw new InvalidOperationException($"The event {Kind.Key} has {values.Count} values for {Kind.PropertyNames.Count} properties.");
        }

        var properties = new Properties();
        properties.Add(GameEvents.Names.GameId, GameEvents.GameId);
        for (var i = 0; i < values.Count; i++)
        {
            properties.Add(Kind.PropertyNames[i], values[i]);
        }

        return properties;
    }
}
