namespace Corvane.Scripts.Events;

/// <summary>One kind of game event: the key it is sent under and the names of its properties, after the game id.</summary>
public sealed record GameEventKind(string Key, IReadOnlyList<string> PropertyNames)
{
    public GameEventKind(string key, params string[] propertyNames)
        : this(key, (IReadOnlyList<string>)propertyNames)
    {
    }

    /// <summary>Every property the event is sent with, in order: the game id first.</summary>
    public IEnumerable<string> SentProperties => [GameEvents.Names.GameId, .. PropertyNames];
}
