using Corvane.Analytics;
using Corvane.Analytics.Data;

namespace Corvane.Scripts.Events;

/// <summary>The one way game events and the player reach a tagger; it adds the game id to each.</summary>
public sealed class GameEventLog(IEventTagger tagger)
{
    public void Tag(GameEvent gameEvent)
    {
        ArgumentNullException.ThrowIfNull(gameEvent);
        tagger.TagEvent(gameEvent.Kind.Key, gameEvent.ToProperties());
    }

    /// <summary>Names the player, with the game id as their one user property.</summary>
    public void SetUser(string userId)
    {
        var properties = new Properties();
        properties.Add(GameEvents.Names.GameId, GameEvents.GameId);
        tagger.SetUserId(userId);
        tagger.SetUserProperties(properties);
    }
}
