namespace Corvane.Scripts.Events;

/// <summary>
/// One kind of game event: the key it is sent under, the names of the properties the services receive after the
/// game id, and those only the local event file keeps (named with the local-only prefix, taken out before sending).
/// </summary>
public sealed record GameEventKind(string Key, IReadOnlyList<string> PropertyNames, IReadOnlyList<string> LocalPropertyNames)
{
    /// <summary>Every property the services receive, in order: the game id first.</summary>
    public IEnumerable<string> SentProperties => [GameEvents.Names.GameId, .. PropertyNames];
}
