using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers.Design;
using Corvane.Analytics.User;
using static Corvane.Analytics.Domain.EventCategories;

namespace Corvane.Analytics;

/// <summary>What game code holds to tag events and keep the player's analytics profile.</summary>
public interface IEventTagger
{
    /// <summary>The current analytics user id; empty until set.</summary>
    string UserId { get; }

    void SetUserId(string userId);

    void SetUserProperty(string key, object value);

    void SetUserProperties(Properties properties);

    void CleanUserProperties();

    void CleanUserProperty(string key);

    IUserPropertyKeys GetUserPropertyKeys();

    bool HasRevenueTagger(IRevenueEvent tagger);

    void AddTagEventPlugin(ITagEventPlugin tagEventPlugin);

    bool HasTagger(ITagEvent tagger);

    void TagEvent(string eventKey);

    void TagEvent(string eventKey, Properties properties);

    void TagRevenueEvent(RevenueProperties revenueProperties);

    /// <summary>Tags the key "{prefix}_{eventName}" with no properties.</summary>
    void TagEvent(EventCategory eventCategory, string? eventName);

    /// <summary>Tags the key "{prefix}_{eventName}"; an absent name leaves the prefix and the underscore alone.</summary>
    void TagEvent(EventCategory eventCategory, string? eventName, Properties properties);
}
