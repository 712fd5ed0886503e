using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers;

namespace Corvane.Analytics.Services.Tests.Taggers;

public sealed class AppsFlyerTaggerTests
{
    private const string Key = "Qw3rTy9UiOp2AsDfGh4JkL";
    private readonly RecordingAppsFlyerClient _client = new();

    [Fact]
    public void Construction_sets_debug_then_initialises_without_a_listener_then_starts()
    {
        var tagger = new AppsFlyerTagger(Key, "", _client);

        Assert.Equal("appsflyer", tagger.Id);
        Assert.Equal(["SetIsDebug(False)", $"InitSdk({Key}, , null)", "StartSdk()"], _client.Calls.Select(call => call.ToString()));
    }

    [Fact]
    public void The_listener_overload_passes_the_listener_and_the_debug_switch()
    {
        var listener = new object();

        _ = new AppsFlyerTagger(Key, "id123", listener, _client, debugMode: true);

        Assert.Equal(["SetIsDebug(True)", "InitSdk", "StartSdk()"], _client.Calls.Select(call => call.Operation == "InitSdk" ? call.Operation : call.ToString()));
        Assert.Equal([Key, "id123", listener], _client.Calls[1].Arguments);
    }

    [Fact]
    public void It_registers_for_revenue_then_events_then_user_updates()
    {
        var tagger = new AppsFlyerTagger(Key, "", _client);
        var provider = new RecordingEventProvider();

        tagger.AddEventProvider(provider);

        Assert.Equal(["RegisterRevenueTagger", "RegisterTagger", "OnUserInfoUpdate"], provider.Registrations.Select(entry => entry.Registration));
        Assert.Same(tagger, provider.Registrations[0].Target);
        Assert.Same(tagger, provider.Registrations[1].Target);
    }

    [Fact]
    public void Event_values_become_text_in_order()
    {
        IEventTagger tagger = EventTagger.With(new AppsFlyerTagger(Key, "", _client));
        var properties = new Properties();
        properties.Add("game_id", "reelix");
        properties.Add("tries", 3);
        properties.Add("delta", -12);
        properties.Add("is_winner", true);
        properties.Add("skipped", false);

        tagger.TagEvent("gpy_game_finish", properties);
        tagger.TagEvent("gpy_end_tutorial", Properties.Empty);

        Assert.Equal(
            [new("game_id", "reelix"), new("tries", "3"), new("delta", "-12"), new("is_winner", "True"), new("skipped", "False")],
            _client.Calls[^2].TextMap);
        Assert.Equal("gpy_end_tutorial", _client.Calls[^1].Arguments[0]);
        Assert.Empty(_client.Calls[^1].TextMap);
    }

    [Theory]
    [InlineData(0.99, "0.99")]
    [InlineData(2, "2")]
    [InlineData(0.30000000000000004, "0.3")]
    [InlineData(1234567.5, "1234567.5")]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.00001, "1E-05")]
    public void A_purchase_is_sent_as_af_purchase_with_the_price_in_the_general_number_format(double price, string revenueText)
    {
        IEventTagger tagger = EventTagger.With(new AppsFlyerTagger(Key, "", _client));

        tagger.TagRevenueEvent(RevenueProperties.With("turns_pack", 1, price, "receipt", "signature"));

        Assert.Equal("af_purchase", _client.Calls[^1].Arguments[0]);
        Assert.Equal([new("af_content_id", "turns_pack"), new("af_revenue", revenueText), new("af_quantity", "1")], _client.Calls[^1].TextMap);
    }

    [Fact]
    public void The_game_start_up_sends_the_customer_user_id_twice_and_no_properties()
    {
        IEventTagger tagger = EventTagger.With(new AppsFlyerTagger(Key, "", _client));
        var gameProperties = new Properties();
        gameProperties.Add("game_id", "reelix");

        tagger.SetUserId("user-0001");
        tagger.SetUserProperties(gameProperties);

        Assert.Equal(["SetCustomerUserId(user-0001)", "SetCustomerUserId(user-0001)"], _client.Calls.Skip(3).Select(call => call.ToString()));
    }
}
