using System.Text.Json.Nodes;
using Corvane.Analytics.Data;
using Corvane.Analytics.Taggers;

namespace Corvane.Analytics.Services.Tests.Taggers;

/// <summary>The game's start-up and a few game events, from the tagger through an adapter and a real client to the wire.</summary>
public sealed class GamePathTests : IDisposable
{
    private readonly ClientFixture _fixture = new();
    private readonly LoopbackService _server = new(request => request.Path == "/2/httpapi" ? LoopbackReply.Ok : new LoopbackReply(202), WireSchemas.Problem);

    [Fact]
    public async Task Amplitude_receives_the_profile_the_game_events_and_the_purchase()
    {
        var client = _fixture.Amplitude(_server.Address);
        PlayStartOfGame(EventTagger.With(new AmplitudeTagger(ClientFixture.AmplitudeKey, client)));

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var events = _server.Requests.SelectMany(request => request.Events).ToList();
        Assert.Equal(
            [
                ("session_start", null, null),
                ("$identify", "user-0001", """{"$set":{"game_id":"reelix"}}"""),
                ("gpy_new_game", "user-0001", """{"game_id":"reelix"}"""),
                ("gpy_slot_try", "user-0001", """{"game_id":"reelix","tries":3,"bonkos_qty":1}"""),
                ("purchase", "user-0001", null),
            ],
            events.Select(item => (Text(item, "event_type"), Text(item, "user_id"),
                (item["event_properties"] ?? item["user_properties"])?.ToJsonString())));
        Assert.Equal(0.99, events[^1]["price"]!.GetValue<double>());
    }

    [Fact]
    public async Task AppsFlyer_receives_the_opens_the_game_events_as_text_and_the_purchase()
    {
        var client = _fixture.AppsFlyer(_server.Address);
        PlayStartOfGame(EventTagger.With(new AppsFlyerTagger(ClientFixture.AppsFlyerKey, "", client)));

        await _fixture.DeliverAllAsync(client.FlushAsync);

        var bodies = _server.Requests.Select(request => request.Json).ToList();
        Assert.Equal(
            [
                (null, "user-0001", null),
                (null, "user-0001", null),
                ("gpy_new_game", "user-0001", """{"game_id":"reelix"}"""),
                ("gpy_slot_try", "user-0001", """{"game_id":"reelix","tries":"3","bonkos_qty":"1"}"""),
                ("af_purchase", "user-0001", """{"af_content_id":"turns_pack","af_revenue":"0.99","af_quantity":"1"}"""),
            ],
            bodies.Select(body => (Text(body, "event_name"), Text(body, "customer_user_id"), Text(body, "event_custom_parameters"))));
    }

    public void Dispose()
    {
        _fixture.Dispose();
        _server.Dispose();
    }

    private static string? Text(JsonObject item, string field) => item[field]?.GetValue<string>();

    private static void PlayStartOfGame(IEventTagger tagger)
    {
        var gameProperties = new Properties();
        gameProperties.Add("game_id", "reelix");
        tagger.SetUserId("user-0001");
        tagger.SetUserProperties(gameProperties);

        tagger.TagEvent("gpy_new_game", Properties.From(gameProperties));
        var slotTry = Properties.From(gameProperties);
        slotTry.Add("tries", 3);
        slotTry.Add("bonkos_qty", 1);
        tagger.TagEvent("gpy_slot_try", slotTry);
        tagger.TagRevenueEvent(RevenueProperties.With("turns_pack", 1, 0.99));
    }
}
