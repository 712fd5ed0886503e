using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers;

namespace Corvane.Analytics.Services.Tests.Taggers;

public sealed class AmplitudeTaggerTests
{
    private const string Key = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
    private readonly RecordingAmplitudeClient _client = new();

    [Fact]
    public void Construction_switches_on_session_events_and_logging_before_init_with_the_key()
    {
        var tagger = new AmplitudeTagger(Key, _client);

        Assert.Equal("amplitude", tagger.Id);
        Assert.Equal(["SetSessionTracking(True)", "SetLogging(True)", $"Init({Key})"], _client.Calls.Select(call => call.ToString()));
    }

    [Fact]
    public void It_registers_for_revenue_then_events_then_user_updates_and_the_handler_updates_the_user()
    {
        var tagger = new AmplitudeTagger(Key, _client);
        var provider = new RecordingEventProvider();

        tagger.AddEventProvider(provider);

        Assert.Equal(["RegisterRevenueTagger", "RegisterTagger", "OnUserInfoUpdate"], provider.Registrations.Select(entry => entry.Registration));
        Assert.Same(tagger, provider.Registrations[0].Target);
        Assert.Same(tagger, provider.Registrations[1].Target);
        ((UserUpdateEvent)provider.Registrations[2].Target)(new User.UserInfo());
        Assert.Equal(["SetUserId()", "SetUserProperties({…})"], _client.Calls.Skip(3).Select(call => call.ToString()));
    }

    [Fact]
    public void Event_values_keep_their_kinds_and_order()
    {
        IEventTagger tagger = EventTagger.With(new AmplitudeTagger(Key, _client));
        var properties = new Properties();
        properties.Add("game_id", "reelix");
        properties.Add("tries", 3);
        properties.Add("is_winner", true);

        tagger.TagEvent("gpy_game_finish", properties);
        tagger.TagEvent("gpy_end_tutorial", Properties.Empty);

        var (withValues, empty) = (_client.Calls[^2], _client.Calls[^1]);
        Assert.Equal(["gpy_game_finish", "gpy_end_tutorial"], new[] { withValues, empty }.Select(call => call.Arguments[0]));
        Assert.Equal([new("game_id", "reelix"), new("tries", 3), new("is_winner", true)], withValues.Map);
        Assert.Empty(empty.Map);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("receipt", null, false)]
    [InlineData(null, "signature", false)]
    [InlineData("receipt", "signature", true)]
    [InlineData("", "", true)]
    public void A_purchase_carries_the_receipt_only_when_both_receipt_and_signature_are_present(string? receipt, string? signature, bool fiveValues)
    {
        IEventTagger tagger = EventTagger.With(new AmplitudeTagger(Key, _client));

        tagger.TagRevenueEvent(RevenueProperties.With("turns_pack", 1, 0.99, receipt, signature));

        object?[] expected = fiveValues ? ["turns_pack", 1, 0.99, receipt, signature] : ["turns_pack", 1, 0.99];
        Assert.Equal(new ClientCall("LogRevenue", expected).Arguments, _client.Calls[^1].Arguments);
    }

    [Fact]
    public void Every_profile_notice_sends_the_id_then_the_whole_property_set()
    {
        IEventTagger tagger = EventTagger.With(new AmplitudeTagger(Key, _client));
        var gameProperties = new Properties();
        gameProperties.Add("game_id", "reelix");

        tagger.SetUserId("user-0001");
        tagger.SetUserProperties(gameProperties);
        tagger.SetUserProperty("level", 2);

        var calls = _client.Calls.Skip(3).ToList();
        Assert.Equal(
            ["SetUserId(user-0001)", "SetUserProperties({…})", "SetUserId(user-0001)", "SetUserProperties({…})",
                "SetUserId(user-0001)", "SetUserProperties({…})", "SetUserId(user-0001)", "SetUserProperties({…})"],
            calls.Select(call => call.ToString()));
        Assert.Empty(calls[1].Map);
        Assert.Equal([new("game_id", "reelix")], calls[3].Map);
        Assert.Equal([new("game_id", "reelix"), new("level", 2)], calls[5].Map);
        Assert.Equal(calls[5].Map, calls[7].Map);
    }
}
