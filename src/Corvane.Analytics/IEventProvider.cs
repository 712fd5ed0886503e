using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics;

/// <summary>What a service adapter sees of the tagger it joins: where it registers what it can receive.</summary>
public interface IEventProvider
{
    void RegisterRevenueTagger(IRevenueEvent tagger);

    void RegisterTagger(ITagEvent tagger);

    void OnUserInfoUpdate(UserUpdateEvent userInfoUpdateHandler);
}
