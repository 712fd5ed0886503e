using Corvane.Analytics.Taggers.Design;

namespace Corvane.Analytics.Services.Tests.Taggers;

internal sealed class RecordingEventProvider : IEventProvider
{
    public List<(string Registration, object Target)> Registrations { get; } = [];

    public void RegisterRevenueTagger(IRevenueEvent tagger) => Registrations.Add((nameof(RegisterRevenueTagger), tagger));

    public void RegisterTagger(ITagEvent tagger) => Registrations.Add((nameof(RegisterTagger), tagger));

    public void OnUserInfoUpdate(UserUpdateEvent userInfoUpdateHandler) => Registrations.Add((nameof(OnUserInfoUpdate), userInfoUpdateHandler));
}
