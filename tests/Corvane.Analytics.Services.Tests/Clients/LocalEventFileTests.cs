using System.Text.Json.Nodes;

namespace Corvane.Analytics.Services.Tests.Clients;

/// <summary>Without a key nothing is sent; a designer reads the events from a local file instead.</summary>
public sealed class LocalEventFileTests : IDisposable
{
    private readonly ClientFixture _fixture = new();
    private readonly LoopbackService _server = new(_ => LoopbackReply.Ok, WireSchemas.Problem);

    [Fact]
    public async Task Amplitude_events_without_a_key_go_to_a_readable_local_file()
    {
        var client = _fixture.Amplitude(_server.Address);
        client.Init("");
        client.SetUserProperties(new Dictionary<string, object> { ["game_id"] = "reelix" });
        client.LogEvent("gpy_slot_try", new Dictionary<string, object> { ["game_id"] = "reelix", ["tries"] = 3, ["bonkos_qty"] = 0 });
        client.LogRevenue("turns_pack", 1, 0.99);
        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        Assert.Equal(
            [
                """{"time":"2025-03-01T12:00:00.000Z","service":"amplitude","event":"$identify","properties":{"game_id":"reelix"}}""",
                """{"time":"2025-03-01T12:00:00.000Z","service":"amplitude","event":"gpy_slot_try","properties":{"game_id":"reelix","tries":3,"bonkos_qty":0}}""",
                """{"time":"2025-03-01T12:00:00.000Z","service":"amplitude","event":"purchase","properties":{"productId":"turns_pack","quantity":1,"price":0.99}}""",
            ],
            File.ReadAllLines(_fixture.Folder.File("amplitude-local-events.jsonl")));
        AssertNothingSent();
    }

    [Fact]
    public async Task AppsFlyer_requests_without_a_key_go_to_a_readable_local_file()
    {
        var client = _fixture.AppsFlyer(_server.Address);
        client.InitSdk("", "", null);
        client.StartSdk();
        client.SendEvent("gpy_new_game", new Dictionary<string, string> { ["game_id"] = "reelix" });
        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var lines = File.ReadAllLines(_fixture.Folder.File("appsflyer-local-events.jsonl")).Select(line => JsonNode.Parse(line)!).ToList();
        Assert.Equal(["first_open", "session", "gpy_new_game"], lines.Select(line => line["event"]!.GetValue<string>()));
        Assert.All(lines, line => Assert.Equal("appsflyer", line["service"]!.GetValue<string>()));
        Assert.Equal("""{"game_id":"reelix"}""", lines[2]["properties"]!.ToJsonString());
        AssertNothingSent();
    }

    public void Dispose()
    {
        _fixture.Dispose();
        _server.Dispose();
    }

    private void AssertNothingSent()
    {
        Assert.Empty(_server.Requests);
        Assert.False(File.Exists(_fixture.Folder.File("amplitude-outbox.jsonl")));
        Assert.False(File.Exists(_fixture.Folder.File("appsflyer-outbox.jsonl")));
    }
}
