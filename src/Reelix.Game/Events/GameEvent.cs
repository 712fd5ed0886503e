using Corvane.Analytics.Data;

namespace Corvane.Scripts.Events;

/// <summary>One event the game sends: its kind from the catalogue and its values, in the order the kind names them.</summary>
public abstract record GameEvent(GameEventKind Kind)
{
    // The counts an event carries are small; their boxes are made once, as are the two flags'.
    private static readonly object[] SmallNumbers = [.. Enumerable.Range(0, 64).Select(number => (object)number)];
    private static readonly object Yes = true;
    private static readonly object No = false;

    /// <summary>The values of <see cref="GameEventKind.PropertyNames"/>, one each, in that order.</summary>
    protected abstract IReadOnlyList<object> Values { get; }

    /// <summary>The values of <see cref="GameEventKind.LocalPropertyNames"/>; a null one is left out of the event.</summary>
    protected virtual IReadOnlyList<object?> LocalValues => [];

    /// <summary>The properties as tagged: the game id first, then the kind's by name, then the local-only ones.</summary>
    internal Properties ToProperties()
    {
        var values = Values;
        var local = LocalValues;
        if (values.Count != Kind.PropertyNames.Count || local.Count != Kind.LocalPropertyNames.Count)
        {
            throw new InvalidOperationException($"The event {Kind.Key} has {values.Count} and {local.Count} values for {Kind.PropertyNames.Count} and {Kind.LocalPropertyNames.Count} properties.");
        }

        // Room for every property, so no event grows its bag.
        var properties = new Properties(capacity: 1 + values.Count + local.Count);
        properties.Add(GameEvents.Names.GameId, GameEvents.GameId);
        for (var i = 0; i < values.Count; i++)
        {
            properties.Add(Kind.PropertyNames[i], values[i]);
        }

        for (var i = 0; i < local.Count; i++)
        {
            if (local[i] is { } value)
            {
                properties.Add(Kind.LocalPropertyNames[i], value);
            }
        }

        return properties;
    }

    protected static object Boxed(int number) => number is >= 0 and < 64 ? SmallNumbers[number] : number;

    protected static object Boxed(bool flag) => flag ? Yes : No;
}
