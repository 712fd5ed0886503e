using System.Text.Json.Nodes;

namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class AmplitudeAnswerTests : IDisposable
{
    private readonly ClientFixture _fixture = new();

    public static TheoryData<string> Outages => ["503", "refused"];

    [Theory]
    [MemberData(nameof(Outages))]
    public async Task After_an_outage_every_event_arrives_once_and_in_order(string outage)
    {
        var failures = 3;
        using var closed = new ClosedPort();
        LoopbackService? server = outage == "503"
            ? LoopbackService.OpenOn(closed, _ => failures-- > 0 ? new LoopbackReply(503) : LoopbackReply.Ok, WireSchemas.Problem)
            : null;
        var client = StartedClient(closed.Address);
        var names = Enumerable.Range(0, 25).Select(index => $"gpy_event_{index}").ToList();
        foreach (var name in names)
        {
            client.LogEvent(name, new Dictionary<string, object> { ["game_id"] = "reelix" });
        }

        Assert.False(await ClientFixture.FlushAsync(client.FlushAsync));
        var triedSoFar = server?.Requests.Count;
        // Waiting out the back-off is the only way to another try.
        Assert.False(await ClientFixture.FlushAsync(client.FlushAsync));
        Assert.Equal(triedSoFar, server?.Requests.Count);

        _fixture.Time.Advance(ClientFixture.RetryMaxDelay);
        server ??= LoopbackService.OpenOn(closed, _ => LoopbackReply.Ok, WireSchemas.Problem);
        using var _ = server;
        await _fixture.DeliverAllAsync(client.FlushAsync);

        var delivered = server.Accepted.SelectMany(request => request.Events).ToList();
        Assert.Equal(names, delivered.Select(Type));
        Assert.Equal(names.Count, delivered.Select(InsertId).Distinct().Count());
        Assert.Empty(File.ReadAllText(_fixture.Folder.File("amplitude-outbox.jsonl")));
    }

    [Fact]
    public async Task A_refusal_that_names_events_drops_only_those_and_sends_the_rest_again()
    {
        var answers = new Queue<LoopbackReply>([
            new LoopbackReply(400, """{"code":400,"error":"Invalid field values on some events","events_with_invalid_fields":{"event_type":[1]},"events_with_missing_fields":{"user_id":[3]}}"""),
            LoopbackReply.Ok]);
        using var server = new LoopbackService(_ => answers.Dequeue(), WireSchemas.Problem);
        var client = StartedClient(server.Address);
        LogEvents(client, 5);

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        var (refused, resent) = (server.Requests[0].Events, server.Requests[1].Events);
        Assert.Equal(new[] { refused[0], refused[2], refused[4] }.Select(InsertId), resent.Select(InsertId));
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("refused 2 event(s)", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_refusal_that_names_no_event_drops_the_whole_batch()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(400, """{"code":400,"error":"Request missing required field","missing_field":"events"}"""), WireSchemas.Problem);
        var client = StartedClient(server.Address);
        LogEvents(client, 3);

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        Assert.Single(server.Requests);
        Assert.Empty(File.ReadAllText(_fixture.Folder.File("amplitude-outbox.jsonl")));
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("missing required field", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_batch_over_the_size_limit_is_sent_in_halves_and_grows_back_after_each_success()
    {
        using var server = new LoopbackService(request => request.Events.Count > 2 ? new LoopbackReply(413) : LoopbackReply.Ok, WireSchemas.Problem);
        var client = StartedClient(server.Address);
        var sent = LogEvents(client, 8);

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        // Each 413 halves the batch and each success doubles it again, up to the configured size.
        Assert.Equal([8, 4, 2, 4, 2, 4, 2, 2], server.Requests.Select(request => request.Events.Count));
        Assert.Equal(sent, server.Accepted.SelectMany(request => request.Events).Select(Type));
    }

    [Fact]
    public async Task A_single_event_too_large_for_the_service_is_dropped_with_a_warning()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(413), WireSchemas.Problem);
        var client = StartedClient(server.Address);
        LogEvents(client, 1);

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        Assert.Single(server.Requests);
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("too large", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_rate_limit_pauses_for_as_long_as_the_service_asks()
    {
        var answers = new Queue<LoopbackReply>([new LoopbackReply(429, headers: new Dictionary<string, string> { ["Retry-After"] = "30" }), LoopbackReply.Ok]);
        using var server = new LoopbackService(_ => answers.Dequeue(), WireSchemas.Problem);
        var client = StartedClient(server.Address);
        LogEvents(client, 2);

        Assert.False(await ClientFixture.FlushAsync(client.FlushAsync));
        _fixture.Time.Advance(TimeSpan.FromSeconds(29));
        Assert.False(await ClientFixture.FlushAsync(client.FlushAsync));
        Assert.Single(server.Requests);

        _fixture.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));
        Assert.Equal(2, server.Accepted.Single().Events.Count);
    }

    [Fact]
    public async Task Another_refusal_drops_the_batch_instead_of_retrying_it_forever()
    {
        using var server = new LoopbackService(_ => new LoopbackReply(401), WireSchemas.Problem);
        var client = StartedClient(server.Address);
        LogEvents(client, 2);

        Assert.True(await ClientFixture.FlushAsync(client.FlushAsync));

        Assert.Single(server.Requests);
        Assert.Contains(_fixture.Log.Warnings, line => line.Contains("answered 401", StringComparison.Ordinal));
    }

    public void Dispose() => _fixture.Dispose();

    private static string Type(JsonObject item) => item["event_type"]!.GetValue<string>();

    private static string InsertId(JsonObject item) => item["insert_id"]!.GetValue<string>();

    private static List<string> LogEvents(AmplitudeClient client, int count)
    {
        var names = Enumerable.Range(0, count).Select(index => $"gpy_event_{index}").ToList();
        foreach (var name in names)
        {
            client.LogEvent(name, new Dictionary<string, object>());
        }

        return names;
    }

    private AmplitudeClient StartedClient(Uri baseAddress)
    {
        var client = _fixture.Amplitude(baseAddress);
        client.Init(ClientFixture.AmplitudeKey);
        return client;
    }
}
