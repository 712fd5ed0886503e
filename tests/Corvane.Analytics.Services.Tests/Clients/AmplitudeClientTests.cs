using System.Text.Json.Nodes;

namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class AmplitudeClientTests : IDisposable
{
    private readonly ClientFixture _fixture = new();
    private readonly LoopbackService _server = new(_ => LoopbackReply.Ok, WireSchemas.Problem);

    [Fact]
    public async Task Game_events_user_updates_and_purchases_reach_the_upload_endpoint_in_its_format()
    {
        var client = StartedClient();
        var startMs = _fixture.Time.GetUtcNow().ToUnixTimeMilliseconds();
        client.SetUserId("user-0001");
        client.SetUserProperties(new Dictionary<string, object> { ["game_id"] = "reelix" });
        client.LogEvent("gpy_new_game", new Dictionary<string, object> { ["game_id"] = "reelix" });
        _fixture.Time.Advance(TimeSpan.FromSeconds(5));
        client.LogEvent("gpy_slot_try", new Dictionary<string, object> { ["game_id"] = "reelix", ["tries"] = 3, ["bonkos_qty"] = 2 });
        client.LogRevenue("turns_pack", 1, 0.99);
        client.LogRevenue("turns_pack", 2, 2, "receipt-text", "receipt-signature");

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/2/httpapi"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.Headers["content-type"]);
        Assert.Equal(ClientFixture.AmplitudeKey, request.Json["api_key"]!.GetValue<string>());
        var events = request.Events;
        Assert.Equal(["session_start", "$identify", "gpy_new_game", "gpy_slot_try", "purchase", "purchase"], events.Select(Type));

        var deviceId = events[0]["device_id"]!.GetValue<string>();
        Assert.True(Guid.TryParse(deviceId, out _));
        Assert.All(events, item =>
        {
            Assert.Equal(deviceId, item["device_id"]!.GetValue<string>());
            Assert.Equal(startMs, item["session_id"]!.GetValue<long>());
        });
        Assert.Equal(events.Count, events.Select(item => item["insert_id"]!.GetValue<string>()).Distinct().Count());
        Assert.Null(events[0]["user_id"]);
        Assert.All(events.Skip(1), item => Assert.Equal("user-0001", item["user_id"]!.GetValue<string>()));

        Assert.Equal(startMs, events[2]["time"]!.GetValue<long>());
        Assert.Equal(startMs + 5000, events[3]["time"]!.GetValue<long>());
        Assert.Equal("""{"$set":{"game_id":"reelix"}}""", events[1]["user_properties"]!.ToJsonString());
        Assert.Equal("""{"game_id":"reelix"}""", events[2]["event_properties"]!.ToJsonString());
        // Integers stay numbers, not text.
        Assert.Equal("""{"game_id":"reelix","tries":3,"bonkos_qty":2}""", events[3]["event_properties"]!.ToJsonString());

        Assert.Equal(
            ("turns_pack", 1, 0.99, 0.99, "purchase"),
            (events[4]["productId"]!.GetValue<string>(), events[4]["quantity"]!.GetValue<int>(), events[4]["price"]!.GetValue<double>(),
                events[4]["revenue"]!.GetValue<double>(), events[4]["revenueType"]!.GetValue<string>()));
        Assert.Null(events[4]["event_properties"]);
        Assert.Equal("""{"$receipt":"receipt-text","$receiptSig":"receipt-signature"}""", events[5]["event_properties"]!.ToJsonString());
        Assert.Equal(4.0, events[5]["revenue"]!.GetValue<double>());
    }

    [Fact]
    public async Task A_long_pause_ends_the_session_and_the_next_event_starts_a_new_one()
    {
        var client = StartedClient();
        var firstSession = _fixture.Time.GetUtcNow().ToUnixTimeMilliseconds();
        client.LogEvent("gpy_new_game", new Dictionary<string, object>());
        _fixture.Time.Advance(TimeSpan.FromMinutes(31));
        var secondSession = _fixture.Time.GetUtcNow().ToUnixTimeMilliseconds();
        client.LogEvent("gpy_new_game", new Dictionary<string, object>());
        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var events = _server.Requests.SelectMany(request => request.Events).ToList();
        Assert.Equal(
            [("session_start", firstSession, firstSession), ("gpy_new_game", firstSession, firstSession), ("session_end", firstSession, firstSession),
                ("session_start", secondSession, secondSession), ("gpy_new_game", secondSession, secondSession)],
            events.Select(item => (Type(item), item["session_id"]!.GetValue<long>(), item["time"]!.GetValue<long>())));
    }

    [Fact]
    public void Starting_again_keeps_the_running_session_and_stopping_records_its_end()
    {
        var client = StartedClient();
        client.SetSessionTracking(true);
        client.Init(ClientFixture.AmplitudeKey);
        client.Dispose();

        var outbox = File.ReadAllLines(_fixture.Folder.File("amplitude-outbox.jsonl"));
        Assert.Equal(["session_start", "session_end"], outbox.Select(line => JsonNode.Parse(line)!["payload"]!["event_type"]!.GetValue<string>()));
    }

    [Fact]
    public void Recording_before_init_is_a_usage_error()
    {
        var client = _fixture.Amplitude(_server.Address);

        Assert.Throws<InvalidOperationException>(() => client.LogEvent("gpy_new_game", new Dictionary<string, object>()));
    }

    public void Dispose()
    {
        _fixture.Dispose();
        _server.Dispose();
    }

    private static string Type(JsonObject item) => item["event_type"]!.GetValue<string>();

    private AmplitudeClient StartedClient()
    {
        var client = _fixture.Amplitude(_server.Address);
        client.SetSessionTracking(true);
        client.SetLogging(true);
        client.Init(ClientFixture.AmplitudeKey);
        return client;
    }
}
